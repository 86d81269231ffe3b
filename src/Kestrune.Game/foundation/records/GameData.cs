/*
 * Writes the current records to the device's store, each as JSON turned into Base64 text under a
 * fixed key. Apart from the one for unsent writes, a save method keeps what Write returns in the
 * matching saved field. That is the current object itself and not a copy, so later changes to it
 * show through the saved field before they are stored. The load methods read the same keys and
 * point both references at one decoded object, except for the tanks, whose stored copy goes to the
 * saved field alone.
 */
namespace Kestrune.Game;

/// <summary>Saves and loads the records, each under a key of its own. Whoever changes a record saves it at once.</summary>
public static partial class GameData
{
    /// <summary>
    /// Saving and loading share these keys, so a changed text, even in case only, would leave what
    /// players have stored unread under the former key.
    /// </summary>
    private const string GameSettingKey = "gameSetting";
    private const string GameInfoKey = "gameinfo";
    private const string TankInfoKey = "tankInfo";
    private const string MyInfoKey = "myInfo";
    private const string AchivementKey = "achivement";
    private const string InappTimeKey = "inapptime";
    private const string GameResultKey = "gameresult";
    private const string GameServerKey = "gameserver";
    private const string LoginInfoKey = "logininfo";
    private const string RecentPlayerKey = "recent_player";
    private const string CheckNoticeKey = "check_notice";
    private const string TodayModeRewardKey = "todaymodereward";
    private const string TodayRankerRewardKey = "todayRankerreward";
    private const string UnsentWritesKey = "unsent_writes";

    /// <summary>The file names of the string tables, by <see cref="LanguageIndex"/>.</summary>
    public static readonly IReadOnlyList<string> m_language =
        ["localizedText_en.json", "localizedText_cn.json", "localizedText_kr.json", "localizedText_jp.json", "localizedText_es.json"];

    // The object last saved or loaded, of each record: what the cloud save uploads.
    public static GameSetting savedGameSetting = new();
    public static GameInfo savedGameInfo = new();
    /// <summary>
    /// LoadTankInfo puts the stored tanks here and not in TankInfo.current, so the two are
    /// different objects until SaveTankInfo joins them.
    /// </summary>
    public static TankInfo savedTankInfo = new();
    public static MyInfo savedMyInfo = new();
    public static Achivement savedAchivement = new();
    public static InappTime savedInappTime = new();
    public static GameResult savedGameResult = new();
    public static GameServer savedGameServer = new();
    public static LoginInfo savedLoginInfo = new();
    public static RecentPlayer savedRecentPlayer = new();
    public static Check_Notice savedCheckNotice = new();
    public static TodayModeReward savedTodayModeReward = new();
    public static TodayRankerReward savedTodayRankerReward = new();

    /// <summary>Saves every record but the two daily ones.</summary>
    public static void SaveAll()
    {
        SaveGameSetting();
        SaveGameInfo();
        // This stores TankInfo.current, which LoadAll resets and does not refill, so a call before
        // the tanks in play have arrived replaces the stored tanks by defaults.
        SaveTankInfo();
        SaveMyInfo();
        SavedAchivement();
        SavedInappTime();
        SavedGameResult();
        SaveGameServer();
        SaveLoginInfo();
        SaveRecentPlayer();
        SaveCheckNotice();
    }

    public static void SaveGameSetting() => savedGameSetting = Write(GameSettingKey, GameSetting.current);

    public static void SaveGameInfo() => savedGameInfo = Write(GameInfoKey, GameInfo.current);

    public static void SaveTankInfo() => savedTankInfo = Write(TankInfoKey, TankInfo.current);

    public static void SaveMyInfo() => savedMyInfo = Write(MyInfoKey, MyInfo.current);

    /// <summary>
    /// Despite its name this writes, and only the case of the first letter tells it from the field
    /// it sets.
    /// </summary>
    public static void SavedAchivement() => savedAchivement = Write(AchivementKey, Achivement.current);

    public static void SavedInappTime() => savedInappTime = Write(InappTimeKey, InappTime.current);

    public static void SavedGameResult() => savedGameResult = Write(GameResultKey, GameResult.current);

    public static void SaveGameServer() => savedGameServer = Write(GameServerKey, GameServer.current);

    /// <summary>
    /// LoadLoginInfo writes no defaults when nothing is stored, so a missing key stays missing
    /// until this runs.
    /// </summary>
    public static void SaveLoginInfo() => savedLoginInfo = Write(LoginInfoKey, LoginInfo.current);

    public static void SaveRecentPlayer() => savedRecentPlayer = Write(RecentPlayerKey, RecentPlayer.current);

    public static void SaveCheckNotice() => savedCheckNotice = Write(CheckNoticeKey, Check_Notice.current);

    public static void SaveTodayModeReward() => savedTodayModeReward = Write(TodayModeRewardKey, TodayModeReward.current);

    public static void SaveTodayRankerReward() => savedTodayRankerReward = Write(TodayRankerRewardKey, TodayRankerReward.current);

    /// <summary>Not a record of the player's: the cloud save leaves it out.</summary>
    public static void SaveUnsentWrites() => Write(UnsentWritesKey, UnsentWrites.current);

    /// <summary>A save that fails leaves the stored value as it was, and the player is not told.</summary>
    private static T Write<T>(string key, T record)
    {
        // A NaN or infinite number raises ArgumentException and a null where none is allowed
        // raises JsonException; exceptions of other kinds reach the caller.
        try
        {
            Device.Store.Set(key, Convert.ToBase64String(RecordCodec.Encode(record)));
        }
        catch (Exception exception) when (exception is System.Text.Json.JsonException or ArgumentException)
        {
            Log.Warn($"The record \"{key}\" was not saved: {exception.Message}");
        }

        // Returned after a failure too, so the saved field can then be ahead of the store.
        return record;
    }
}
