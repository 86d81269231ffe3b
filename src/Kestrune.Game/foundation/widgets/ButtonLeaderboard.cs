namespace Kestrune.Game;

/// <summary>The action of the button that opens the game service's leaderboards.</summary>
public sealed class ButtonLeaderboard : Component
{
    public void Click()
    {
        GameService.Instance?.ClickLeaderBoard();
        SndUI.PlaySnd(SNDUI.CLICK);
    }
}
