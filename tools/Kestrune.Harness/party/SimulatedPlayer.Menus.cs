using Kestrune.Server;

namespace Kestrune.Harness;

// Shortcuts along the road from the title to a battle.
public sealed partial class SimulatedPlayer
{
    /// <summary>The player's id on the server; 0 before the title has made the account.</summary>
    public int AccountId => Ask(() => LoginInfo.current.idx);

    /// <summary>Waits until the menu scene has begun, after the title or a battle.</summary>
    public SimulatedPlayer ReachHub()
    {
        Until(() => MenuMgr.Instance is { HasStarted: true });
        Party.Step(2);
        return this;
    }

    /// <summary>Takes a new player to the hub as one who has the profile's name and has played the tutorial.</summary>
    /// <param name="edit">Changes the account on the server, before the game downloads it.</param>
    public SimulatedPlayer Establish(Action<Account>? edit = null)
    {
        Until(() => Global.iLoginStatus == Presence.Menus);
        var id = AccountId;
        Task.Run(() => Party.Server.EditAccountAsync(id, account =>
        {
            account.Rename(Name);
            account.NameChanges = 1;
            edit?.Invoke(account);
        })).GetAwaiter().GetResult();

        Do(() =>
        {
            GameInfo.current.m_bTutorial = false;
            var download = DataClient.Instance!.Run(DataClient.Instance.GetMydata(_ => { }));
            Frames.Until(() => !download.IsRunning);
            Scenes.Load(SceneIndex.Menus);
        });
        Party.Step();
        return ReachHub();
    }

    /// <summary>From the hub: sets a mode and a tank, open to the player or not, presses Play and waits for the battle scene.</summary>
    public SimulatedPlayer Play(int mode = GameMode.Duel, int? kind = null)
    {
        Choose(mode, kind);
        Press("Play");
        Until(() => Scenes.Current == SceneIndex.Battle);
        return this;
    }

    /// <summary>Sets the mode and the tank for the next battle, as their screens would.</summary>
    public void Choose(int mode, int? kind = null) => Do(Choosing(mode, kind));

    /// <summary>Stores a <see cref="LanguageIndex"/> as if an earlier run had chosen it, and starts over from the title.</summary>
    public void Speak(int language)
    {
        Do(Speaking(language));
        Party.Step(2);
    }

    private static Action Speaking(int language) => () =>
    {
        GameSetting.current.iLanguage = language;
        GameData.SaveGameSetting();
        Scenes.Load(SceneIndex.Title);
    };

    private static Action Choosing(int mode, int? kind) => () =>
    {
        GameInfo.current.iTankIndex = MyInfo.current.Info.iSelectTank = kind ?? GameInfo.current.iTankIndex;
        MenuMgr.Instance!.ClickMode(mode);
    };
}
