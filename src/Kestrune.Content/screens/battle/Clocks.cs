namespace Kestrune.Content;

/// <summary>The battle clock at the top of the HUD, and the capture clock under it.</summary>
internal static class Clocks
{
    public static void AddTo(Node scene, Node canvas)
    {
        var battle = canvas.AddImage(At.Top(0, 8, BattleHud.ClockWidth, 48), Theme.Pill).Named("clock").Hidden().Node;
        var capture = canvas.AddCard(At.Top(8, 60, 112, 40), Theme.Yellow).Named("capture clock").Hidden().Node;
        capture.AddImage(At.Left(-24, 0, 44, 44), Theme.ModeIcon(GameMode.Capture));

        // The other team games hang this under their scores.
        battle.AddTeamTab(At.Left(-104, 0, 96, 32), isLeft: true, GameMode.Capture);
        battle.AddTeamTab(At.Right(-104, 0, 96, 32), isLeft: false, GameMode.Capture);

        scene.AddChild("TimeCount").Add(new NetObject()).Node.Add(new TimeCount
        {
            m_MainTime = battle.AddLabel(At.Fill(8, 2, 8, 0), Theme.Title with { Size = 28f }),
            m_CaptureTime = capture.AddLabel(At.Fill(20, 0, 6, 4), Theme.Heading),
        });
    }
}
