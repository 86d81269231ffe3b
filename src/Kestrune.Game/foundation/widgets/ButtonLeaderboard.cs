namespace Kestrune.Game;

/// <summary>The action of the button that opens the game service's leaderboards.</summary>
public sealed class ButtonLeaderboard : Component
{
    public required Action ShowLeaderboards;

    public void Click()
    {
        ShowLeaderboards();
        SndUI.PlaySnd(SNDUI.CLICK);
    }
}
