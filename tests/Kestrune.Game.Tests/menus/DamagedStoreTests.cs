/*
 * Damages a player's store between two launches and checks which account the next launch signs in
 * to. The test changes a setting and saves it, ends the session, lets Damage spoil store.json or
 * its copy, and launches the same player again. As long as one of the two still holds the login,
 * the account and the setting must both survive; otherwise a different account is expected.
 */
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Kestrune.Game.Tests;

public class DamagedStoreTests
{
    private const int Medals = 40;

    [Theory]
    [InlineData("the login record cut short", true)]
    [InlineData("the login record null", true)]
    [InlineData("the login record of the wrong shape", true)]
    [InlineData("a digit of the login record changed in place", true)]
    [InlineData("the file cut short", true)]
    [InlineData("the file missing", true)]
    [InlineData("the file cut short past the login record, its copy garbage", true)]
    [InlineData("the file and its copy garbage", false)]
    public void ADamagedStoreBetweenLaunchesSignsInToTheSameAccountWhileItsCopyHoldsIt(string damage, bool isSameAccount)
    {
        using var party = new Party();
        var ada = party.Launch("ada").Establish(account => account.TopMedal = account.Medals = Medals);
        var (account, folder) = ada.Ask(() =>
        {
            GameSetting.current.bMusic = false;
            GameData.SaveGameSetting();
            return (LoginInfo.current.idx, Device.DataFolder!);
        });
        // The session ends before the file is touched, so the next launch is the one that meets
        // the damage.
        ada.Dispose();
        var path = Path.Combine(folder, "store.json");
        Damage(path, damage);

        ada = party.Launch("ada");
        // A new account gets a nonzero idx as well, so this wait ends in either outcome.
        ada.Until(() => LoginInfo.current.idx != 0 && Scenes.Current != SceneIndex.Title);

        var signedIn = ada.Ask(() =>
            (LoginInfo.current.idx, LoginInfo.current.nickname, MyInfo.current.Info.iTopMedal, GameSetting.current.bMusic));
        if (isSameAccount)
            Assert.Equal((account, "ada", Medals, false), signedIn);
        else
            Assert.NotEqual(account, signedIn.idx);
    }

    private static void Damage(string path, string damage)
    {
        var values = JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllText(path))!;
        var login = values["logininfo"]!;
        // Damage to the login record leaves the file itself valid JSON. Damage to the whole file
        // falls through with the login unchanged and is done by the switch further down.
        var damagedLogin = damage switch
        {
            "the login record cut short" => login[..(login.Length / 2)],
            "the login record of the wrong shape" => Convert.ToBase64String("""{"idx":"4021"}"""u8),
            "the login record null" => null,
            "a digit of the login record changed in place" => Stored(Regex.Replace(Decoded(login), "\"idx\":\\d", "\"idx\":9")),
            _ => login,
        };
        if (damagedLogin != login)
        {
            values["logininfo"] = damagedLogin;
            File.WriteAllText(path, JsonSerializer.Serialize(values));
            return;
        }

        var text = File.ReadAllText(path);
        switch (damage)
        {
            case "the file cut short":
                File.WriteAllText(path, text[..100]);
                break;
            case "the file missing":
                File.Delete(path);
                break;
            case "the file cut short past the login record, its copy garbage":
                // The cut falls five characters after the login value, so the JSON is broken but
                // the login is whole. With the copy garbage, it can only be recovered from the cut
                // file.
                File.WriteAllText(path, text[..(text.IndexOf(login, StringComparison.Ordinal) + login.Length + 5)]);
                File.WriteAllText($"{path}.copy", "\u0001garbage");
                break;
            default:
                File.WriteAllText(path, "\u0001garbage");
                File.WriteAllText($"{path}.copy", "\u0001garbage");
                break;
        }
    }

    private static string Decoded(string stored) => Encoding.UTF8.GetString(Convert.FromBase64String(stored));

    private static string Stored(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));
}
