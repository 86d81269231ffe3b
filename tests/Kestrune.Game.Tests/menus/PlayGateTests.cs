/*
 * Checks what stands between the Play button and a battle: the rules for a nickname, and the
 * requests made to the server before the scene changes. The name tests type into the real input
 * field through Submit, then compare the screen, the device's store and the server's account. The
 * gate test breaks a request, presses Play twice, and then mends the line to see that the gate
 * still opens.
 */
namespace Kestrune.Game.Tests;

public class PlayGateTests
{
    /// <summary>
    /// A name is refused when it starts with A, then something that looks like an I, then a
    /// separator. So "AJ_" and "Al-x" are refused, while "AIbob" and "Al" lack the separator and
    /// "Bob AI_" has the pair in the wrong place.
    /// </summary>
    [Theory]
    [InlineData("ai_bob", true)]
    [InlineData("Al-x", true)]
    [InlineData("AJ_", true)]
    [InlineData("a| x", true)]
    [InlineData("AIbob", false)]
    [InlineData("Bob AI_", false)]
    [InlineData("Al", false)]
    public void NamesMayNotPassForAComputers(string name, bool isRefused) => Assert.Equal(isRefused, Nickname.MimicsComputer(name));

    [Fact]
    public void OnlyANameThatTheServerHasTakenIsKeptAndLeadsIntoBattle()
    {
        using var party = new Party();
        var ada = party.Launch("ada").ReachHub();
        var line = new BackendLine(ada);
        // This reply makes the server seem to refuse the name, which the last refusal, "Eve",
        // depends on. The line is mended before the name that must succeed.
        line.Answer("/nickname_update", """[{"error":0}]""");
        ada.Press("Play");

        // A refused name stays in the field, to be mended rather than typed again.
        var refusals = new[]
        {
            ("   ", "type something"), ("\u3164 \u2800", "type something"), ("AI_7", "not allowed"), ("Eve", "could not be changed"),
        };
        // The second name is made of characters that look blank but are not white space to the
        // language, so a plain trim would let it through.
        foreach (var (name, complaint) in refusals)
        {
            Submit(ada, name);
            // The name is passed as the message, so a failure says which case it was. Nothing may
            // be stored on the device after a refusal.
            Assert.True(ada.Ask(() => Interface.Shows(complaint) && !Device.Store.Contains(DataClient.PlayerNameKey)), name);
            Assert.Equal(name, ada.Ask(() => MenuMgr.Instance!.m_inputField.Text));
            // Submit adds to what is in the field, so the refused name is deleted one character at
            // a time before the next is typed.
            for (var i = 0; i < name.Length; i++)
                ada.Tap(Key.Backspace);
        }

        line.Mend("/nickname_update");
        // The spaces around the name must be gone in both places where it is kept, the device and
        // the server.
        Submit(ada, "  Ada ");
        Assert.Equal((SceneIndex.Battle, "Ada"), ada.Ask(() => (Scenes.Current, Device.Store.Get(DataClient.PlayerNameKey))));
        Assert.Equal("Ada", party.Server.ReadAccount(ada.AccountId)!.Nickname);
    }

    [Fact]
    public void AChangeOfNameThatTheServerRefusesLeavesTheOldName()
    {
        using var party = new Party();
        var ada = party.Launch("ada").Establish();
        // No request is broken here: the server itself accepts the first change and turns down the
        // second. The name in memory, in the store and on screen must then all remain "Second".
        foreach (var name in new[] { "Second", "Third" })
        {
            ada.Do(() => MenuMgr.Instance!.ClickChangeName(name));
            party.Step(5);
        }

        Assert.Equal(("Second", "Second"), ada.Ask(() => (LoginInfo.current.nickname, Device.Store.Get(DataClient.PlayerNameKey))));
        Assert.True(ada.Ask(() => Interface.Shows("Second")));
    }

    /// <summary>
    /// The last column is how often the path is asked for. A broken request is tried twice, whereas
    /// an empty list is a delivered answer and is not asked for again.
    /// </summary>
    [Theory]
    [InlineData("/check_version", null, 2)]
    [InlineData("/get_ai_name", null, 2)]
    [InlineData("/get_ai_name", "[]", 1)]
    public void AGateThatFailsIgnoresFurtherPressesAndThenOpensAgain(string path, string? answer, int requests)
    {
        using var party = new Party();
        var ada = party.Launch("ada").Establish();
        var line = new BackendLine(ada);
        if (answer is null)
            line.Break(path);
        else
            line.Answer(path, answer);

        // Both clicks fall in the same call, so the second arrives while the first is still
        // waiting. If it started another run, /check_ban would be counted twice.
        ada.Do(() =>
        {
            MenuMgr.Instance!.ClickPlay();
            MenuMgr.Instance.ClickPlay();
        });
        party.Seconds(1f);
        Assert.Equal((requests, 1, SceneIndex.Menus), (line.CountOf(path), line.CountOf("/check_ban"), ada.Ask(() => Scenes.Current)));

        line.Mend(path);
        // Once the path answers again, the gate must open without a restart and leave the computer
        // names filled, since an empty list had counted as a failure.
        ada.Play();
        Assert.NotEmpty(ada.Ask(() => DataClient.Instance!.m_AIName));
    }

    /// <summary>
    /// Types the name, confirms it with Enter, and steps five frames so that the reply can take
    /// effect before the caller looks. The field must be empty beforehand.
    /// </summary>
    private static void Submit(SimulatedPlayer player, string name)
    {
        player.Type(name);
        player.Tap(Key.Enter);
        player.Party.Step(5);
    }
}
