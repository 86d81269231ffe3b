namespace Kestrune.Harness;

// Shortcuts into a friend room and around its lobby.
public sealed partial class SimulatedPlayer
{
    /// <summary>From the hub: types a code, presses Create or Join and waits for the battle scene.</summary>
    public SimulatedPlayer AskForRoom(string code, bool creates)
    {
        Press("FriendRoom");
        Press("Code");
        Do(() => TextField.Focused!.Text = "");
        Type(code);
        Press(creates ? "Create" : "Join");
        Until(() => Scenes.Current == SceneIndex.Battle);
        return this;
    }

    /// <summary>Waits until this player has a card in a friend room's lobby.</summary>
    public SimulatedPlayer TakeSeat()
    {
        Until(() => LoadingFriend.Instance is { } lobby && lobby.m_slot.Any(card => card.m_MyTankSelect.Node.IsActive));
        Party.Seconds(0.5f);
        return this;
    }

    public void DragCard(int card, int toCard) => Drag(Ask(MiddleOfCard(card)), Ask(MiddleOfCard(toCard)));

    public void Say(string line)
    {
        Press("Line");
        Type(line);
        Press("Send");
    }

    private static Func<Vector2> MiddleOfCard(int card) => () => LoadingFriend.Instance!.m_slot[card].Node.Rect!.ScreenArea.Center;
}
