namespace Kestrune.Game;

/// <summary>The chat box of a room: its latest lines, and a field to write in.</summary>
/// <remarks>The box of a random match's wait screen has no lines: the room's lines go to the wait screen, which shows none.</remarks>
public sealed class ChattingMgr : Component
{
    public const int SystemActor = -1;
    public const int MaxLength = 80;

    private const int ShownLines = 11;
    private const float PauseSeconds = 1f;
    private const string WaitCommand = "/w";
    private const int WaitSeconds = 20;
    private const int MostWaits = 3;
    private const float SendVolume = 0.2f;
    private const float RankerVolume = 0.5f;
    private const float LineVolume = 0.7f;
    private const float LineThrottleSeconds = 0.2f;

    /// <summary>The latest lines, where they are shown.</summary>
    public Label? m_txt;

    public required Button m_btnSend;
    public required TextField m_input;

    /// <summary>The box of a random match, whose master can put off the start with "/w".</summary>
    public bool m_bRealGame;

    private readonly Queue<string> m_chating = new();
    private float m_fLimitTime;
    private int m_iContinueTimeCount;

    /// <summary>Whether a player could have typed this much. Room messages arrive without what nobody types.</summary>
    public static bool IsTypable(string text) => text.Length is > 0 and <= MaxLength;

    /// <summary>Sends what was typed. A line that comes too soon after the last stays in the field.</summary>
    public void ClickSend()
    {
        var text = m_input.Text;
        if (text == "" || Clock.Seconds - m_fLimitTime <= PauseSeconds)
            return;

        m_input.Text = "";
        if (!m_bRealGame || !Network.IsMaster || text != WaitCommand)
            Network.Call(To.All, LoadingFriend.Launcher.SendChatMsg, text);
        else if (!ExtendWait())
            return;
        m_fLimitTime = Clock.Seconds;
        GlobalSound.PlaySnd(SNDUI.ROLL_SCROLL_END, SendVolume);
    }

    /// <param name="str">One of the <see cref="ChatLines"/>.</param>
    public void ReceiveMessage(int iActNum, string str, bool announcesRanker = false)
    {
        if (announcesRanker)
            SoundMgr.PlaySnd(SND_BASE.RANKER_ENTER, RankerVolume);
        GlobalSound.PlaySnd(SNDUI.CHAT, LineVolume, LineThrottleSeconds);

        m_chating.Enqueue(iActNum == Network.LocalPlayer.Actor ? $"<color=yellow>{str}</color>" : str);
        if (m_chating.Count > ShownLines)
            m_chating.Dequeue();
        m_txt?.Text = string.Concat(m_chating);
    }

    protected override void OnCreate()
    {
        m_btnSend.Clicked += ClickSend;
        m_input.Submitted += _ => ClickSend();
    }

    private bool ExtendWait()
    {
        var isAlone = Network.Players.Count < 2;
        if (isAlone || ++m_iContinueTimeCount > MostWaits)
        {
            LoadingGame.Instance?.ReceiveMsg(SystemActor, $"{LocalizationManager.GetValue(isAlone ? "WAITTIME_WARNING" : "WAITTIME_LIMIT")}\n");
            return false;
        }

        LoadingGame.Instance?.AddWaitTime(WaitSeconds);
        Network.Call(To.All, LoadingFriend.Launcher.SendNotice, RoomNotice.WaitExtended, Network.LocalPlayer.Actor);
        return true;
    }
}
