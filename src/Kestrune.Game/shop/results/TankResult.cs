namespace Kestrune.Game;

/// <summary>The results scene: it works out a battle's rewards, credits and uploads them, and presents them.</summary>
/// <remarks>It sets its widgets going as it is created, so it must come after them in the scene.</remarks>
public sealed partial class TankResult : MyAction
{
    public required Button m_btnPlay;
    public required Button m_btnTitle;

    private int m_iTankIndex;
    private bool m_bGoTiltle;

    /// <summary>The checks before another battle are running.</summary>
    private bool m_bPlay;

    public static TankResult? Instance { get; private set; }

    public void GoTitle()
    {
        if (m_bGoTiltle)
            return;
        m_bGoTiltle = true;
        Scenes.Load(SceneIndex.Menus);
        DataClient.Instance?.SetStatus(Presence.Menus, 0);
    }

    /// <summary>Leaves for the tank screen, where the experience can be spent.</summary>
    public void ClickExp()
    {
        Global.bMoveDirectToTankSelectScreen = true;
        GoTitle();
    }

    public void ClickPlay()
    {
        if (m_bPlay)
            return;
        if (Global.IsFriendRoom || DataClient.Instance is not { } client)
            MenuMgr.PlayGame();
        else
            Run(CheckPlay(client));
    }

    protected override void OnCreate()
    {
        Instance = this;
        m_iTankIndex = GameInfo.current.iTankIndex;
        m_btnPlay.Clicked += ClickPlay;
        m_btnTitle.Clicked += GoTitle;
        Global.SetResolution(bRestore: true);
        Run(TimeResult());
    }

    protected override void OnLateFrame()
    {
        if (Input.BackWasPressed)
            GoTitle();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private Steps CheckPlay(DataClient client)
    {
        m_bPlay = true;
        yield return Wait.For(client.EnumCheckPlay(passed: MenuMgr.PlayGame));
        m_bPlay = false;
    }

    private void EnableButtons(bool enable) => m_btnPlay.IsInteractable = m_btnTitle.IsInteractable = enable;

    /// <summary>The tutorial is played once, so only the way to the menus is left.</summary>
    /// <remarks>
    /// A new player who pressed Create or Join in the friend room panel was sent to the tutorial first. Both flags go, or a
    /// joiner's tutorial would count as a friendly battle and pay nothing.
    /// </remarks>
    private void EndTutorial()
    {
        m_btnTitle.Rect.AnchoredPosition = m_btnPlay.Rect.AnchoredPosition;
        m_btnPlay.Node.SetActive(false);
        Global.bCreateRoom = Global.bSearchRoom = false;
        GameInfo.current.m_bTutorial = false;
        GameInfo.current.iGameMode = GameMode.Duel;
        GameData.SaveGameInfo();
    }
}
