namespace Kestrune.Game;

// The big banner, which the showdown, a goal, a capture and a ranker's entry share. The latest takes it over.
public sealed partial class GameMgr
{
    private const float BannerY = -121f;
    private const float BannerExitX = 700f;
    private const float BannerHoldSeconds = 2f;
    private const float CaptureScore = 10000f;

    private static readonly Color bannerYellow = Color.FromBytes(253, 222, 8);
    private static readonly Color rankerGold = Color.FromBytes(253, 205, 9);
    private static readonly Color captureBlue = Color.FromBytes(67, 116, 217);
    private static readonly Color captureRed = Color.FromBytes(255, 94, 0);
    private static readonly Vector3 rankerShown = new(0f, 153f, 0f);
    private static readonly Vector3 rankerGone = new(0f, 300f, 0f);

    /// <summary>When a passing banner dims and when it brightens again, in seconds.</summary>
    private static readonly (float Dim, float Bright)[] bannerBlinks = [(1.3f, 1.55f), (1.75f, 1.95f), (2.15f, 2.35f)];

    /// <summary>The big banner.</summary>
    public required Label m_txtGoalText;

    /// <summary>The name of the scorer or capturer.</summary>
    public required Label m_txtGoalName;

    public required Image m_imgRanker;

    private bool m_bRankerAppear;

    /// <summary>Runs the banner's tweens, so that a new banner can end those of the last.</summary>
    private MyAction BannerTweens => field ??= Node.Add(new MyAction());

    /// <summary>One of the world's ten best is in the room, which is announced when play starts.</summary>
    public void SetRanker() => m_bRankerAppear = true;

    /// <summary>A seat has scored in the ball game.</summary>
    public void Goal(int iIndex)
    {
        if (m_bGameOver)
            return;
        ShowSideCounts(Global.iGoalLeft, Global.iGoalRight);
        Announce(LocalizationManager.GetValue("GOAL"), bannerYellow, iIndex);
    }

    /// <summary>A seat has taken the capture point, which turns the laser robots on the other side.</summary>
    public void Capture(int iIndex)
    {
        var isLeft = Seats.IsLeftHalf(iIndex);
        Announce(LocalizationManager.GetValue(isLeft ? "BLUE_CAPTURE" : "RED_CAPTURE"), isLeft ? captureBlue : captureRed, iIndex);
        for (var i = 0; i < m_LaserRobot.Length; i++)
            m_LaserRobot[i]?.SetTarget(tank[isLeft ? i + Seats.PerSide : i]?.Node);
        Tank.SetJumsu(iIndex, CaptureScore);

        // The banner names the side by its colour for everybody, and a player on the right sees team mates in blue.
        m_notice.ShowCapture(byMates: Seats.AreMates(Mode, iIndex, m_iMyIndex));
    }

    private void ShowDown()
    {
        SweepBanner(LocalizationManager.GetValue("SHOWDOWN"), bannerYellow, -800f, 1.3f, EaseAct.EaseExponentialOut, dimmed: 0.3f);
        SoundMgr.PlaySndDelay(SND_BASE.RANKER_WIND, 0.3f);
        SoundMgr.PlaySndDelay(SND_BASE.SHOWDOWN, 1.5f);
        SoundMgr.StopMusicGame();
        SoundMgr.ChangeMusic();
        After(0.5f, SoundMgr.PlayMusicGame);
    }

    private void ShowRanker()
    {
        if (m_bRankerAppear)
            Run(TimeRanker());
    }

    private Steps TimeRanker()
    {
        yield return Wait.Seconds(1.2f);
        SweepBanner(LocalizationManager.GetValue("RANKER_APPEARS"), rankerGold, -780f, 1f, EaseAct.EaseElasticOut, dimmed: 0.2f);
        SoundMgr.PlaySndDelay(SND_BASE.RANKER_WIND, 0.1f);

        yield return Wait.Seconds(1f);
        m_imgRanker.Rect.AnchoredPosition3D = rankerGone;
        m_imgRanker.Node.SetActive(true);
        SoundMgr.PlaySnd(SND_BASE.RANKER);
        MoveTo(m_imgRanker.Node, rankerShown, 1f, easeType: EaseAct.EaseElasticOut);

        yield return Wait.Seconds(1.8f);
        MoveTo(m_imgRanker.Node, rankerGone, 1f, easeType: EaseAct.EaseExponentialOut);
    }

    /// <summary>The banner comes in from the left, blinks, and leaves to the right.</summary>
    private void SweepBanner(string text, Color color, float fromX, float entrySeconds, EaseAct entryEase, float dimmed)
    {
        var banner = ResetBanner(text, color, fromX);
        BannerTweens.ScaleTo(banner, Vector3.One, 0.1f, 0.1f, easeType: EaseAct.EaseExponentialInOut);
        BannerTweens.MoveTo(banner, new Vector3(0f, BannerY, 0f), entrySeconds, 0.2f, easeType: entryEase);
        BannerTweens.MoveTo(banner, new Vector3(BannerExitX, BannerY, 0f), 1f, 3f, easeType: EaseAct.EaseExponentialOut);
        foreach (var (dim, bright) in bannerBlinks)
        {
            BannerTweens.FadeTo(banner, dimmed, 0.2f, dim);
            BannerTweens.FadeTo(banner, 1f, 0.2f, bright);
        }
    }

    /// <summary>The banner grows in its place, over the name of a seat's driver.</summary>
    private void Announce(string text, Color color, int seat)
    {
        var banner = ResetBanner(text, color, 0f);
        BannerTweens.ScaleTo(banner, Vector3.One, 0.3f, easeType: EaseAct.EaseExponentialInOut);

        var name = m_txtGoalName.Node;
        m_txtGoalName.Text = TankAt(seat)?.m_strName ?? "";
        m_txtGoalName.Alpha = 0f;
        name.SetActive(true);
        BannerTweens.FadeTo(name, 1f, 0.3f);
        BannerTweens.FadeTo(name, 0f, 0.2f, BannerHoldSeconds, FuncComplete: Then(HideBanner));
    }

    private Node ResetBanner(string text, Color color, float x)
    {
        BannerTweens.StopAll();
        HideBanner();
        (m_txtGoalText.Text, m_txtGoalText.Color) = (text, color);
        var banner = m_txtGoalText.Node;
        (m_txtGoalText.Rect.AnchoredPosition, banner.LocalScale) = (new Vector2(x, BannerY), Vector3.Zero);
        banner.SetActive(true);
        return banner;
    }

    private void HideBanner()
    {
        m_txtGoalText.Node.SetActive(false);
        m_txtGoalName.Node.SetActive(false);
    }
}
