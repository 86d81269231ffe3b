namespace Kestrune.Game;

/// <summary>The popup that saves the game to the cloud or loads it, once a day, and waits for the game service meanwhile.</summary>
public sealed class PopupCloud : MyAction
{
    /// <summary>What the popup can ask about.</summary>
    public const int Save = 1;
    public const int Load = 2;

    private const float TimeOutSeconds = 20f;
    private const float ReloadDelaySeconds = 1f;
    private const float SpinDegreesPerFrame = 5f;
    private const long SecondsPerHour = 3600;

    public required Label m_txtDesc;
    public required Node m_btnSave;
    public required Node m_btnLoad;
    public required Node m_btnCancel;
    public required Node m_btnExit;
    public required Node m_loading;

    /// <summary>Whether a save or a load is running.</summary>
    public bool m_bLoading { get; private set; }

    /// <summary>Whether a load is allowed now. If not, the player is told how long to wait.</summary>
    public static bool CheckTime()
    {
        var left = TimeSpan.SecondsPerDay - (Clock.LocalNow.Ticks - GameInfo.current.m_lCloudLoadTime) / TimeSpan.TicksPerSecond;
        if (left <= 0)
            return true;

        var wait = left >= SecondsPerHour
            ? LocalizationManager.GetValue("CLOUD_LOAD_TIME_1", left / SecondsPerHour, left / 60 % 60)
            : LocalizationManager.GetValue("CLOUD_LOAD_TIME_2", left / 60, left % 60);
        TextErrorContents.Instance?.SetText(wait, 0f);
        SndUI.PlaySnd(SNDUI.ERROR);
        return false;
    }

    public void ShowPopup(int iType)
    {
        if (iType == Load && !CheckTime())
            return;

        m_bLoading = false;
        if (iType == Save)
            Ask("CLOUD_SAVE_QUESTION", "CLOUD_SAVE_INFO", m_btnSave);
        else if (iType == Load)
            Ask("CLOUD_LOAD_QUESTION", "CLOUD_LOAD_INFO", m_btnLoad);
        else
            ShowOnly(m_btnExit);
        Node.SetActive(true);
    }

    public void ClickSave()
    {
        BeginWork("CLOUD_SAVE");
        MenuMgr.ClickCloudSave();
    }

    public void ClickLoad()
    {
        BeginWork("CLOUD_LOAD");
        MenuMgr.ClickCloudLoad();
    }

    public void CompleteSaved(bool bSucess)
    {
        EndWork(bSucess, bSucess ? "CLOUD_SAVE_SUCCESS" : "CLOUD_SAVE_FAIL");
        if (bSucess)
            Hide();
        else
            GiveUp("CLOUD_SAVE_RETRY");
    }

    public void CompletedLoad(bool bSuccess)
    {
        EndWork(bSuccess, bSuccess ? "CLOUD_LOAD_SUCCESS" : "CLOUD_LOAD_FAIL");
        if (!bSuccess)
        {
            m_txtDesc.Text = LocalizationManager.GetValue("CLOUD_LOAD_COMPLETED_FAIL");
            Hide();
            return;
        }

        // The store now holds the loaded records, so the reload must come whatever the player does: the popup
        // stays up, with its own spinner, and cannot be dismissed. The hub's busy spinner would cover the text.
        m_bLoading = true;
        ShowOnly(m_loading);
        m_txtDesc.Text = LocalizationManager.GetValue("CLOUD_LOAD_COMPLETED");
        MenuMgr.Instance?.Run(Reload());
    }

    /// <summary>Closes the popup unless a save or a load is running, and says whether it did.</summary>
    public bool ClosePopup()
    {
        if (!m_bLoading)
            Hide();
        return !m_bLoading;
    }

    public void Hide()
    {
        SndUI.PlaySnd(SNDUI.BACK);
        m_txtDesc.Text = "";
        Node.SetActive(false);
    }

    protected override void OnLateFrame()
    {
        if (!m_bLoading)
            return;
        m_loading.LocalRotation *= Quaternion.FromEuler(0f, 0f, SpinDegreesPerFrame);
        SndUI.PlaySnd(SNDUI.ROLL_SCROLL, 1f, 0.15f);
    }

    private static Steps Reload()
    {
        yield return Wait.Seconds(ReloadDelaySeconds);
        MenuMgr.ReLoadAll();
    }

    private void Ask(string questionKey, string infoKey, Node confirm)
    {
        var (question, info) = (LocalizationManager.GetValue(questionKey), LocalizationManager.GetValue(infoKey));
        m_txtDesc.Text = $"{question}\n<color=yellow><size=20>{info}</size></color>";
        ShowOnly(confirm, m_btnCancel, m_btnExit);
    }

    private void BeginWork(string key)
    {
        SndUI.PlaySnd(SNDUI.CLICK);
        m_bLoading = true;
        ShowOnly(m_loading);
        m_txtDesc.Text = LocalizationManager.GetValue(key);
        After(TimeOutSeconds, () => GiveUp("CLOUD_FAIL"));
    }

    private void EndWork(bool succeeded, string toastKey)
    {
        m_bLoading = false;
        StopAll();
        TextErrorContents.Instance?.SetText(
            LocalizationManager.GetValue(toastKey), iType: succeeded ? MessageLine.Information : MessageLine.Error);
    }

    private void GiveUp(string key)
    {
        m_bLoading = false;
        m_btnExit.SetActive(true);
        m_txtDesc.Text = LocalizationManager.GetValue(key);
    }

    private void ShowOnly(params Node[] shown)
    {
        foreach (var part in new[] { m_btnSave, m_btnLoad, m_btnCancel, m_btnExit, m_loading })
            part.SetActive(shown.Contains(part));
    }
}
