/*
 * Lays out the results and joins their parts through TankResult. The podium, stage, sheet and
 * flights are created first, since the flights need the other two canvas parts and TankResult
 * takes its fields from all four. After that, control runs by events: Announced reaches the stage
 * and the podium, and the experience button calls back into TankResult.
 */
namespace Kestrune.Content;

/// <summary>The results: the tank on its podium under the banner at the left, the rewards and the kills at the right.</summary>
internal static class ResultsScene
{
    public static void Populate(Node scene)
    {
        scene.AddChild("ResultSound").Add(new ResultSound());
        var podium = new Podium(scene);
        var canvas = scene.AddChild(Ui.ScreenCanvas("Canvas_Results"));
        var shade = canvas.AddImage(At.BottomRow(0, 200), Catalog.Load<Sprite>("rewards/shade"));
        var stage = new ResultStage(canvas);
        var sheet = new RewardSheet(canvas);
        var flights = new ResultFlights(canvas, stage, sheet);

        // The two buttons share the reward sheet's width with a gap of 16, so each is (Width - 16)
        // / 2 wide.
        var buttons = At.BottomRight(16, 16, RewardSheet.Width, 64).Columns(2, 16);
        var result = scene.AddChild("TankResult").Add(new TankResult
        {
            m_btnTitle = canvas.AddButton(buttons[0], Theme.Blue, "RESULT_HOME", icon: "home").Named("Home"),
            m_btnPlay = canvas.AddButton(buttons[1], Theme.Yellow, "RESULT_AGAIN", icon: "play").Named("Play again"),
            m_show = podium.Show,
            m_imgBack = shade,
            m_spriteTeam = Catalog.Load<Sprite>("rewards/shade_team"),
            m_txtTop = stage.Headline,
            m_txtRank = stage.Subline,
            m_TeamInfo = stage.Mvp,
            m_resultRank = stage.Rank,
            m_txtMedal = sheet.Medals,
            m_shake = sheet.MedalIcon,
            m_resultKey = sheet.Keys,
            m_resultCoin = sheet.Coins,
            m_ResultKill = sheet.Kills,
            m_FriendlyNote = sheet.FriendlyNote,
            m_coinFly = flights.Coins,
            m_keyFly = flights.Keys,
            m_medalFly = flights.Medals,
            m_expFly = flights.Exp,
        });
        // Handlers run in the order they are added, so the stage hears an announcement before the
        // podium.
        result.Announced += stage.Announce;
        result.Announced += podium.Announce;
        stage.AddCompliment().ShowWhile(() => sheet.FriendlyNote.IsOn);
        sheet.ExpButton.Clicked += result.ClickExp;
        // This comes last because the search finds only buttons that are already on the canvas.
        foreach (var click in canvas.FindAllBelow<ButtonClick>())
            click.bGlobal = true;
    }
}
