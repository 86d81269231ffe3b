using System.Text.Json.Serialization;

namespace Kestrune.Game;

/// <summary>The saved game: the records that make up a player's progress, without the account's identity.</summary>
/// <remarks>A copy that lacks a record is not a saved game: reading it as defaults would wipe that progress.</remarks>
public sealed class SaveCloud
{
    [JsonRequired] public GameSetting gamesetting = new();
    [JsonRequired] public GameInfo gameinfo = new();
    [JsonRequired] public TankInfo tankinfo = new();
    [JsonRequired] public MyInfo myinfo = new();
    [JsonRequired] public Achivement ahivement = new();
    [JsonRequired] public InappTime inapptime = new();
    [JsonRequired] public GameResult gameresult = new();
    [JsonRequired] public GameServer gameserver = new();

    // The daily records stay on the device: these are neither filled nor applied.
    public TodayModeReward todayreward = new();
    public TodayRankerReward todayRankerReward = new();

    public static SaveCloud OfSavedRecords() => new()
    {
        gamesetting = GameData.savedGameSetting,
        gameinfo = GameData.savedGameInfo,
        tankinfo = GameData.savedTankInfo,
        myinfo = GameData.savedMyInfo,
        ahivement = GameData.savedAchivement,
        inapptime = GameData.savedInappTime,
        gameresult = GameData.savedGameResult,
        gameserver = GameData.savedGameServer,
    };

    /// <summary>Makes these the current records, and stores them.</summary>
    public void PutInForce()
    {
        GameSetting.current = gamesetting;
        GameInfo.current = gameinfo;
        TankInfo.current = tankinfo;
        MyInfo.current = myinfo;
        Achivement.current = ahivement;
        InappTime.current = inapptime;
        GameResult.current = gameresult;
        GameServer.current = gameserver;
        GameData.SaveAll();
    }
}
