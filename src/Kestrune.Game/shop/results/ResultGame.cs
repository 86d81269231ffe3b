namespace Kestrune.Game;

/// <summary>The banner that ends a battle, over the arena.</summary>
public sealed class ResultGame : Component
{
    public required Label m_txtResult;

    /// <summary>Raised as the banner is written. A lost connection has no verdict.</summary>
    public event Action<Verdict>? Announced;

    /// <param name="iWin">As <see cref="Referee.Result"/> gives it, or <see cref="GameMgr.NoResult"/>.</param>
    public void Win(int iWin)
    {
        m_txtResult.Text = "";
        switch (iWin)
        {
            case Referee.Won:
                Announce(Verdict.Victory, LocalizationManager.GetValue("RESULT_WIN"), SND_BASE.VICTORY);
                break;
            case Referee.Lost:
                Announce(Verdict.Defeat, $"<color=red>{LocalizationManager.GetValue("RESULT_LOSE")}</color>", SND_BASE.DEFEAT);
                break;
            case Referee.Drawn:
                Announce(Verdict.Draw, $"<color=white>{LocalizationManager.GetValue("RESULT_SAME")}</color>", SND_BASE.DRAW);
                break;
        }
    }

    private void Announce(Verdict verdict, string text, SND_BASE sound)
    {
        m_txtResult.Text = text;
        SoundMgr.PlaySnd(sound);
        Announced?.Invoke(verdict);
    }
}
