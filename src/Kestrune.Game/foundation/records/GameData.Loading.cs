using System.Buffers.Text;

namespace Kestrune.Game;

public static partial class GameData
{
    /// <summary>Replaces every <c>current</c> record by its defaults, then by what is stored: keep no reference across it.</summary>
    /// <remarks>The two daily records are not read back; the back-end's clock restores their periods.</remarks>
    public static void LoadAll()
    {
        ResetRecords();
        LoadStored();
    }

    /// <summary>Reads the store back over the current records. The tanks in play and the two daily records stay as they are.</summary>
    public static void LoadStored()
    {
        GameRanking.SetupRanking();
        LoadGameSetting();
        LoadGameInfo();
        LoadTankInfo();
        LoadMyInfo();
        LoadAchivement();
        LoadInappTime();
        LoadGameResult();
        LoadGameServer();
        LoadLoginInfo();
        LoadRecentPlayer();
        LoadCheckNotice();
        UnsentWrites.current = Read<UnsentWrites>(UnsentWritesKey) ?? new();
    }

    public static void LoadGameSetting()
    {
        if (!Restore(GameSettingKey, ref GameSetting.current, ref savedGameSetting))
        {
            var isFastDevice = Global.iRealQuality <= 0;
            GameSetting.current.bHighQuality = isFastDevice;
            GameSetting.current.bShadow = isFastDevice && !Global.bShadowOff;
            SaveGameSetting();
        }

        LocalizationManager.instance?.LoadLocalizedText(m_language[GameSetting.current.iLanguage]);
    }

    public static void LoadGameInfo()
    {
        var wasStored = Restore(GameInfoKey, ref GameInfo.current, ref savedGameInfo);
        GameInfo.current.iGameMode = Math.Max(GameInfo.current.iGameMode, GameMode.Duel);
        if (!wasStored)
            SaveGameInfo();
    }

    /// <summary>The stored tanks become the saved copy only: the tanks in play are the back-end's to give.</summary>
    public static void LoadTankInfo()
    {
        if (Read<TankInfo>(TankInfoKey) is { } stored)
            savedTankInfo = stored;
        else
            SaveTankInfo();
    }

    public static void LoadMyInfo()
    {
        if (Restore(MyInfoKey, ref MyInfo.current, ref savedMyInfo))
            MyInfo.current.CheckLevel();
        else
            SaveMyInfo();
    }

    public static void LoadAchivement()
    {
        if (!Restore(AchivementKey, ref Achivement.current, ref savedAchivement))
            SavedAchivement();
    }

    public static void LoadInappTime()
    {
        if (!Restore(InappTimeKey, ref InappTime.current, ref savedInappTime))
            SavedInappTime();
    }

    /// <summary>A battle left running stays marked: the launch settles it once the account has been downloaded.</summary>
    public static void LoadGameResult()
    {
        if (!Restore(GameResultKey, ref GameResult.current, ref savedGameResult))
            SavedGameResult();
    }

    public static void LoadGameServer()
    {
        if (Restore(GameServerKey, ref GameServer.current, ref savedGameServer))
            return;
        if (GameSetting.current.iLanguage == LanguageIndex.Korean)
            GameServer.current.iServer = GameServer.Korea;
        SaveGameServer();
    }

    public static void LoadLoginInfo() => Restore(LoginInfoKey, ref LoginInfo.current, ref savedLoginInfo);

    public static void LoadRecentPlayer() => Restore(RecentPlayerKey, ref RecentPlayer.current, ref savedRecentPlayer);

    public static void LoadCheckNotice() => Restore(CheckNoticeKey, ref Check_Notice.current, ref savedCheckNotice);

    public static void LoadTodayModeReward()
    {
        if (!Restore(TodayModeRewardKey, ref TodayModeReward.current, ref savedTodayModeReward))
            SaveTodayModeReward();
    }

    public static void LoadTodayRankerReward()
    {
        if (!Restore(TodayRankerRewardKey, ref TodayRankerReward.current, ref savedTodayRankerReward))
            SaveTodayRankerReward();
    }

    private static void ResetRecords()
    {
        GameSetting.current = new();
        GameInfo.current = new();
        TankInfo.current = new();
        MyInfo.current = new();
        Achivement.current = new();
        InappTime.current = new();
        GameResult.current = new();
        GameServer.current = new();
        TodayModeReward.current = new();
        TodayRankerReward.current = new();
        LoginInfo.current = new();
        RecentPlayer.current = new();
        Check_Notice.current = new();
        UnsentWrites.current = new();
    }

    private static bool Restore<T>(string key, ref T current, ref T saved) where T : class
    {
        if (Read<T>(key) is not { } stored)
            return false;
        current = saved = stored;
        return true;
    }

    /// <summary>A stored record that cannot be read is taken from the store's last good copy when that one can.</summary>
    private static T? Read<T>(string key) where T : class
    {
        var text = Device.Store.Get(key);
        if (text.Length == 0)
            return null;
        if (Decode<T>(text) is { } record)
            return record;

        var copy = Device.Store.GetCopied(key);
        if (copy != text && Decode<T>(copy) is { } copied)
        {
            Device.Store.Set(key, copy);
            Log.Warn($"The stored record \"{key}\" was damaged and has been taken from the last good copy.");
            return copied;
        }

        Log.Warn($"The stored record \"{key}\" cannot be read; it keeps its defaults.");
        return null;
    }

    private static T? Decode<T>(string text) where T : class =>
        text.Length > 0 && Base64.IsValid(text) && RecordCodec.TryDecode(Convert.FromBase64String(text), out T record) ? record : null;
}
