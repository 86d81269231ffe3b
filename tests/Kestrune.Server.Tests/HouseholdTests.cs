using System.Net;

namespace Kestrune.Server.Tests;

/// <summary>Players behind one router, with the allowances that every server has.</summary>
public sealed class HouseholdTests : ServerTest
{
    private const int Players = 6;
    private static readonly IPAddress Home = IPAddress.Parse("127.0.0.7");

    [Fact]
    public async Task Six_new_players_who_launch_together_have_every_write_taken_at_once()
    {
        var router = new LightClient(Server.Address, 0, "") { From = Home, WaitsOutRefusals = false };
        var launches = await Task.WhenAll(Enumerable.Range(0, Players).Select(async _ =>
        {
            // The account, its first tank, the four day periods, all at once as a game that did not wait would send them, and the name.
            var player = await router.CreateAccountAsync();
            List<LightAnswer> answers = [await player.PostAsync("/addtank", ("tankType", 0))];
            var periods = new[] { 1, 2, 3, 4 }.Select(period => player.PostAsync("/set_inapp_item_time", ("index", period)));
            answers.AddRange(await Task.WhenAll(periods));
            answers.Add(await player.PostAsync("/nickname_update", ("nickname", $"Kin {player.Id}")));
            return answers;
        }));

        Assert.All(launches.SelectMany(answers => answers), answer => Assert.Equal(HttpStatusCode.OK, answer.Status));
    }
}
