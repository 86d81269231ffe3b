namespace Kestrune.Game;

/// <summary>The game service: a local sign-in, the way to the leaderboards, and the saved game. The first copy lasts the run.</summary>
public sealed class GameService : Component
{
    private const float SignInDelaySeconds = 0.5f;

    public static GameService? Instance { get; private set; }

    public bool bLogin { get; private set; }

    /// <summary>Opens the rankings; before the sign-in, it only signs in.</summary>
    public void ClickLeaderBoard()
    {
        if (bLogin && MenuMgr.Instance is { } hub)
        {
            hub.ClickBack();
            hub.ClickRanking();
        }

        bLogin = true;
    }

    /// <summary>Starts a save, whose outcome the cloud popup is told later. Gives -1 without a network, else 0.</summary>
    public int CloudSave(bool bErroMsg) => Begin(Save, bErroMsg);

    /// <summary>Starts a load, whose outcome the cloud popup is told later. Gives -1 without a network, else 0.</summary>
    public int CloudLoad(bool bErroMsg) => Begin(Load, bErroMsg);

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            Node.Destroy();
            return;
        }

        Instance = this;
        Node.IsPersistent = true;
    }

    protected override void OnFirstFrame() => After(SignInDelaySeconds, () => bLogin = true);

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private static void Save()
    {
        var isSaved = SavedGameFile.TryWrite(SaveCloud.OfSavedRecords());
        Stage.Find<PopupCloud>()?.CompleteSaved(isSaved);
    }

    private static void Load()
    {
        var game = SavedGameFile.Read();
        game?.PutInForce();
        Stage.Find<PopupCloud>()?.CompletedLoad(game is not null);
    }

    private int Begin(Action work, bool bErroMsg)
    {
        if (!Global.CheckNetWork())
        {
            if (bErroMsg)
                TextErrorContents.Instance?.SetText(LocalizationManager.GetValue("NETWORK_ERROR"));
            return Outcome.Failure;
        }

        if (bLogin)
            After(0f, work);
        return Outcome.Other;
    }
}
