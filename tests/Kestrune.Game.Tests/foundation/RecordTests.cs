/*
 * Tests how the game's records are saved to the device's store and read back, and how string
 * tables load. GameData.SaveAll writes the current records to Device.Store and LoadAll fills them
 * from it, each record under its own key as JSON in base 64. The store and the device settings
 * therefore have to be in place before LoadAll runs. Each Sandbox.Run plays one launch of the
 * game, so two runs over the same file make a restart.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Kestrune.Game.Tests;

public sealed class RecordTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share this folder, and
    /// Dispose removes it together with the files in it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("kestrune-records").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void RecordsSurviveARestartExceptTheTanksAndTheDailyOnes()
    {
        var file = Path.Combine(folder, "store");
        Sandbox.Run(() =>
        {
            Device.Store = new KeyValueStore(file);
            GameData.LoadAll();
            GameSetting.current.iLanguage = LanguageIndex.Spanish;
            GameInfo.current.mode[GameMode.Ball].bUnlock = true;
            // The coins exceed 32 bits, so a narrower field would spoil them on the way.
            MyInfo.current.Info = new() { iCoin = 5_000_000_000, iTopMedal = 5, iTotalMedalCount = 5 };
            Achivement.current.m_Achive[99].bGet = true;
            InappTime.current.time[2].item[1].iItemCount = 210;
            GameServer.current.iServer = 3;
            LoginInfo.current = new() { idx = 7, nickname = "아다" };
            RecentPlayer.current.AddPlayer(8, 40, "Bo", "SE", 2);
            Check_Notice.current.m_notice.msg = "Hello";
            TankInfo.current.LevelUp(0);
            TodayModeReward.current.InitTime(1000);
            GameData.SaveAll();
        });

        Sandbox.Run(() =>
        {
            Device.Store = new KeyValueStore(file);
            GameData.LoadAll();

            Assert.Equal(LanguageIndex.Spanish, GameSetting.current.iLanguage);
            Assert.True(GameInfo.current.mode[GameMode.Ball].bUnlock && Achivement.current.m_Achive[99].bGet);
            // The total medals come back as 0 and the level as 2, the level that the stored top of
            // 5 medals is worth.
            Assert.Equal(new tag_myInfo { iCoin = 5_000_000_000, iTopMedal = 5, iLevel = 2 }, MyInfo.current.Info);
            Assert.Equal((210, 3), (InappTime.current.time[2].item[1].iItemCount, GameServer.current.iServer));
            Assert.Equal((7, "아다", "Hello"), (LoginInfo.current.idx, LoginInfo.current.nickname, Check_Notice.current.m_notice.msg));
            // The last field counts the meetings, here a single one.
            Assert.Equal([new RecentlyPlayer_tag(8, 40, "Bo", "SE", 2, 1)], RecentPlayer.current.m_list);
            // The saved level 2 is found in savedTankInfo, while the current tanks begin again at
            // level 1.
            Assert.Equal((1, 2), (TankInfo.current.GetTankLevel(0), GameData.savedTankInfo.GetTankLevel(0)));
            Assert.Equal(0, TodayModeReward.current.lLimitTime);
        });
    }

    /// <summary>
    /// A quality of 0 means high and 1 does not. In the last row the lower quality also turns the
    /// shadows off, though the device does not forbid them, and a Spanish system starts in English.
    /// </summary>
    [Theory]
    [InlineData("ko", 0, false, LanguageIndex.Korean, GameServer.Korea, true, true)]
    [InlineData("zh", 0, true, LanguageIndex.Chinese, 0, true, false)]
    [InlineData("es", 1, false, LanguageIndex.English, 0, false, false)]
    public void TheFirstLaunchTakesItsSettingsFromTheDevice(
        string system, int quality, bool noShadows, int language, int server, bool highQuality, bool shadows) => Sandbox.Run(() =>
    {
        (Device.Language, Global.iRealQuality, Global.bShadowOff) = (system, quality, noShadows);

        GameData.LoadAll();

        var settings = GameSetting.current;
        Assert.Equal((language, highQuality, shadows), (settings.iLanguage, settings.bHighQuality, settings.bShadow));
        Assert.Equal((server, GameMode.Duel), (GameServer.current.iServer, GameInfo.current.iGameMode));
        // A first launch must not create a login record just by loading.
        Assert.False(Device.Store.Contains("logininfo"));
    });

    [Fact]
    public void ADamagedRecordKeepsItsDefaultsAndSparesTheOthers() => Sandbox.Run(() =>
    {
        // Builds a value in the form in which the store keeps records.
        static string Stored(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));
        // Cut off, null, not an object, an array of the wrong length, a missing array and an index
        // out of range. The valid index 3 is not kept beside a bad array: the record falls back to
        // its defaults as a whole.
        string[] contents =
            ["{", "null", "[1]", """{"iTankIndex":3,"mode":[]}""", """{"iTankIndex":3,"mode":null}""", """{"iTankIndex":15}"""];
        Device.Store.Set("logininfo", Stored("""{"idx":7}"""));
        // Here only the language is out of range; it becomes English, while the music stays off as
        // stored.
        Device.Store.Set("gameSetting", Stored("""{"iLanguage":9,"bMusic":false}"""));

        foreach (var damaged in contents.Select(Stored).Append("not base 64!"))
        {
            Device.Store.Set("gameinfo", damaged);
            GameData.LoadAll();

            Assert.Equal((0, GameMode.Duel, 20), (GameInfo.current.iTankIndex, GameInfo.current.iGameMode, GameInfo.current.mode.Length));
            Assert.Equal((LanguageIndex.English, false), (GameSetting.current.iLanguage, GameSetting.current.bMusic));
            Assert.Equal(7, LoginInfo.current.idx);
        }
    });

    [Fact]
    public void AStoredLoginWithAllItsFieldsLoadsAndSavesAgainWhole() => Sandbox.Run(() =>
    {
        const string stored = """
            {"idx":4021,"memberid":"m-77","appleid":"a-1","googleid":"g-2","email":"ada@example.com","nickname":"Ada",
            "iLoginType":1,"iLoginStat":3,"iAuthStat":1}
            """;
        Device.Store.Set("logininfo", Convert.ToBase64String(Encoding.UTF8.GetBytes(stored)));

        GameData.LoadAll();
        GameData.SaveAll();

        var saved = JsonNode.Parse(Convert.FromBase64String(Device.Store.Get("logininfo")));
        // DeepEquals ignores the order of properties, but a field that is lost, added or changed
        // fails.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(stored), saved), saved?.ToJsonString());
    });

    [Fact]
    public void RecentPlayersAreTheLatestHundredStrangersEachOnce() => Sandbox.Run(() =>
    {
        LoginInfo.current.idx = 500;
        var recent = RecentPlayer.current;

        // Player 101 pushes out player 1, so 2 becomes the oldest and stands last. Player 50 then
        // moves to the front twice, taking the newest name and a count of 3, while 500 is the
        // player's own number and is not added.
        foreach (var idx in Enumerable.Range(1, 101).Concat([50, 50, 500]))
            recent.AddPlayer(idx, 0, $"after {recent.m_list.Count}", "US", 2);

        Assert.Equal((100, 2), (recent.m_list.Count, recent.m_list[^1].idx));
        Assert.Equal(new RecentlyPlayer_tag(50, 0, "after 100", "US", 2, 3), recent.m_list[0]);
    });

    [Fact]
    public void AnUnreadableStringTableLeavesTheLastOneAndOfEqualKeysTheFirstStands()
    {
        var assets = folder;
        var strings = Directory.CreateDirectory(Path.Combine(assets, "strings")).FullName;
        File.WriteAllText(Path.Combine(strings, "good"), """{"items":[{"key":"A","value":"{0} first"},{"key":"A","value":"second"}]}""");
        File.WriteAllText(Path.Combine(strings, "cut"), """{"items":[{"key":"A","value":"other"},""");
        File.WriteAllText(Path.Combine(strings, "keyless"), """{"items":[{"value":"other"}]}""");

        Sandbox.Run(() =>
        {
            Device.AssetFolder = assets;
            // Without a manager the answer is empty; with one that has no table yet, it is the
            // fixed message below.
            Assert.Equal("", LocalizationManager.GetValue("A"));
            var texts = Stage.Add(new Node()).Add(new LocalizationManager());
            Assert.Equal("Localized text not found", LocalizationManager.GetValue("A"));

            // The good table goes first, as the three that follow must each fail and leave it
            // standing.
            foreach (var table in new[] { "good", "cut", "keyless", "absent" })
                texts.LoadLocalizedText(table);

            // Shows both rules at once: the first of the two equal keys won, and its placeholder
            // is filled with a decimal point.
            Assert.Equal("1.5 first", LocalizationManager.GetValue("A", 1.5f));
        });
    }
}
