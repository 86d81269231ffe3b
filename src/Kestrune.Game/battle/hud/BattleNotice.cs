namespace Kestrune.Game;

/// <summary>The plate between the sticks that says what the battle is about, and what became of the player. The latest news takes it.</summary>
public sealed class BattleNotice : MyAction
{
    private const float HoldSeconds = 5f;

    public required Node m_plate;
    public required Image m_imgIcon;
    public required Label m_txtCaption;

    /// <summary>Shown literally, since it may be a player's name.</summary>
    public required Label m_txtNews;

    /// <summary>The emblem of a <see cref="GameMode"/>.</summary>
    public required Func<int, Sprite?> m_modeIcon;

    public void ShowGoal(int mode, bool isLeft)
    {
        if (!GameMode.Offered.Contains(mode))
            return;
        var side = isLeft ? "NOTICE_LEFT_SIDE" : "NOTICE_RIGHT_SIDE";
        var caption = mode is GameMode.Ball or GameMode.Capture or GameMode.Defence ? side : "NOTICE_GOAL";
        ShowBriefly(m_modeIcon(mode), caption, LocalizationManager.GetValue($"MODE_GOAL_{mode}"));
        if (mode == GameMode.Ball)
            After(HoldSeconds, () => ShowAdvice("NOTICE_GET_BALL", "NOTICE_SHOOT_DRONE"));
        else if (mode == GameMode.Capture)
            After(HoldSeconds, () => ShowAdvice("NOTICE_TAKE_POINT", "NOTICE_RIDE_LIFT"));
    }

    /// <summary>Says whose the point is now, in the words of the player's own team.</summary>
    public void ShowCapture(bool byMates) =>
        ShowAdvice(byMates ? "NOTICE_POINT_OURS" : "NOTICE_POINT_THEIRS", byMates ? "NOTICE_HOLD_POINT" : "NOTICE_RETAKE_POINT");

    public void ShowBallTaken() => ShowAdvice("NOTICE_HAVE_BALL", "NOTICE_THROW");

    public void ShowLasers() =>
        ShowBriefly(Catalog.Load<Sprite>("icon/warning"), "NOTICE_TIME_UP", LocalizationManager.GetValue("NOTICE_LASERS"));

    /// <param name="attacker">Who destroyed the player's tank: a seat or an <see cref="Attacker"/> code.</param>
    public void ShowDeath(int attacker)
    {
        if (GameMgr.TankAt(attacker) is { } killer)
        {
            ShowBriefly(TankTexts.Portrait(killer.m_iTankType), "NOTICE_DESTROYED_BY", killer.m_strName);
            return;
        }

        var cause = attacker switch
        {
            Attacker.Fall => "NOTICE_FELL",
            Attacker.Arena => "NOTICE_BURNT",
            _ => "NOTICE_SHELLED",
        };
        ShowBriefly(Catalog.Load<Sprite>("icon/skull"), "NOTICE_DESTROYED", LocalizationManager.GetValue(cause));
    }

    /// <summary>Names the tank that the camera follows in the player's stead, until there is other news.</summary>
    public void ShowWatched(Tank watched) => Show(TankTexts.Portrait(watched.m_iTankType), "NOTICE_WATCHING", watched.m_strName);

    private void ShowAdvice(string captionKey, string adviceKey) =>
        ShowBriefly(m_modeIcon(GameMgr.Mode), captionKey, LocalizationManager.GetValue(adviceKey));

    private void ShowBriefly(Sprite? icon, string captionKey, string news)
    {
        Show(icon, captionKey, news);
        After(HoldSeconds, () => m_plate.SetActive(false));
    }

    private void Show(Sprite? icon, string captionKey, string news)
    {
        StopAll();
        (m_imgIcon.Sprite, m_txtCaption.Text, m_txtNews.Text) = (icon, LocalizationManager.GetValue(captionKey), news);
        m_plate.SetActive(true);
        PopIn(m_plate);
    }
}
