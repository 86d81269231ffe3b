namespace Kestrune.Game;

// The chosen game mode, and the modes that medals open.
public sealed partial class MenuMgr
{
    /// <summary>The top medals that a mode takes, by <see cref="GameMode"/>.</summary>
    public static IReadOnlyList<int> iModeUnlock { get; } = [0, 0, 0, 20, 50, 0, 200, 100, 300];

    public static bool IsModeOpen(int mode) => mode < iModeUnlock.Count && MyInfo.current.Info.iTopMedal >= iModeUnlock[mode];

    /// <summary>Whether a mode has been neither chosen nor won.</summary>
    public static bool IsModeUntried(int mode) =>
        !GameInfo.current.mode[mode].bActive && Achivement.current.m_iWin[GameMode.WinCounter(mode)] < 1;

    public void ClickMode(int iIndex)
    {
        GameInfo.current.iGameMode = iIndex;
        ChangeModeLanguage();
        m_ModePannel.SetActive(false);
        GameData.SaveGameInfo();
        SndUI.PlaySnd(SNDUI.CLICK);
    }

    public void ChangeModeLanguage()
    {
        m_txtMode.Text = LocalizationManager.GetValue($"MODE_{GameInfo.current.iGameMode}");
        m_friendMgr.Refresh();
    }

    public void CheckUnlockMode()
    {
        int[] earned = [.. GameMode.Offered.Where(mode => mode != GameMode.Duel && IsModeOpen(mode))];
        m_notiModeUnlock.SetActive(earned.Any(IsModeUntried));
        if (earned.All(mode => GameInfo.current.mode[mode].bUnlock))
            return;

        foreach (var mode in earned)
            GameInfo.current.mode[mode].bUnlock = true;
        GameData.SaveGameInfo();
        if (m_CanvasMain.IsOn)
            m_infoBoxUnlockMode.ShowUnlock();
    }
}
