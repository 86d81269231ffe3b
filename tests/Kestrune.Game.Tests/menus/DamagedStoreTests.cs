using System.Text.Json;

namespace Kestrune.Game.Tests;

public class DamagedStoreTests
{
    private const int Medals = 40;

    [Theory]
    [InlineData("the login record cut short", true)]
    [InlineData("the login record null", true)]
    [InlineData("the file cut short", true)]
    [InlineData("the file missing", true)]
    [InlineData("the file cut short past the login record, its copy garbage", true)]
    [InlineData("the file and its copy garbage", false)]
    public void ADamagedStoreBetweenLaunchesSignsInToTheSameAccountWhileItsCopyHoldsIt(string damage, bool isSameAccount)
    {
        using var party = new Party();
        var ada = party.Launch("ada").Establish(account => account.TopMedal = account.Medals = Medals);
        var (account, folder) = ada.Ask(() => (LoginInfo.current.idx, Device.DataFolder!));
        ada.Dispose();
        var path = Path.Combine(folder, "store.json");
        Damage(path, damage);

        ada = party.Launch("ada");
        ada.Until(() => LoginInfo.current.idx != 0 && Scenes.Current != SceneIndex.Title);

        var signedIn = ada.Ask(() => (LoginInfo.current.idx, LoginInfo.current.nickname, MyInfo.current.Info.iTopMedal));
        if (isSameAccount)
            Assert.Equal((account, "ada", Medals), signedIn);
        else
            Assert.NotEqual(account, signedIn.idx);
    }

    private static void Damage(string path, string damage)
    {
        var values = JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllText(path))!;
        var login = values["logininfo"]!;
        switch (damage)
        {
            case "the login record cut short":
                values["logininfo"] = login[..(login.Length / 2)];
                File.WriteAllText(path, JsonSerializer.Serialize(values));
                break;
            case "the login record null":
                values["logininfo"] = null;
                File.WriteAllText(path, JsonSerializer.Serialize(values));
                break;
            case "the file cut short":
                File.WriteAllBytes(path, File.ReadAllBytes(path)[..100]);
                break;
            case "the file missing":
                File.Delete(path);
                break;
            case "the file cut short past the login record, its copy garbage":
                var text = File.ReadAllText(path);
                File.WriteAllText(path, text[..(text.IndexOf(login, StringComparison.Ordinal) + login.Length + 5)]);
                File.WriteAllText($"{path}.copy", "\u0001garbage");
                break;
            default:
                File.WriteAllText(path, "\u0001garbage");
                File.WriteAllText($"{path}.copy", "\u0001garbage");
                break;
        }
    }
}
