namespace Kestrune.Content;

/// <summary>What the free-for-all, the ball game and the defence game add to the HUD.</summary>
internal static class ModeHud
{
    private const float CampBarWidth = 216f;

    /// <summary>The two camps' bars, on either side of the clock.</summary>
    public static DefenceEnergy[] AddCampBars(Node canvas) => [AddCampBar(canvas, -1f), AddCampBar(canvas, 1f)];

    /// <summary>The arrow's node is its tip. It points right until it is turned.</summary>
    public static void AddBallArrow(Node canvas)
    {
        var arrow = canvas.AddBox(At.Center(0, 0, 0, 0), "ball arrow");
        arrow.AddIcon(At.Center(-16, 0, 32, 32), "arrow_right").Color = Theme.Yellow;
        arrow.AddIcon(At.Center(-52, 0, 44, 44), "ball");
        arrow.Add(new BallDirection { m_txt = arrow.AddLabel(At.Center(-106, 0, 64, 28), Theme.Normal), m_gapx = 8f });
    }

    /// <summary>Tells a player who hangs under a carrier how to get off.</summary>
    public static void AddDropHint(Node canvas)
    {
        // An image, since a panel would swallow the click.
        var holder = canvas.AddBox(At.Center(0, 32, 360, 72), "drop hint");
        var sheet = holder.AddImage(At.Fill(), Theme.Panel).Hidden().Node;
        sheet.AddPicture(At.Left(16, 0, 52, 52), "battle/mouse");
        sheet.AddText(At.Fill(76, 8, 20, 12), Theme.Heading, "BATTLE_DROP_HINT").Node.Add(new TutorialText());
        holder.Add(new DropHint(sheet));
    }

    /// <summary>The left camp's bar stands on the left, in the colour that the bars over tanks give that side.</summary>
    private static DefenceEnergy AddCampBar(Node canvas, float side)
    {
        var gauge = canvas.AddGauge(At.Top(side * (BattleHud.ClockWidth / 2f + 8f + CampBarWidth / 2f), 16, CampBarWidth, 32), Theme.Blue);
        gauge.Fill.TintBySide(isLeft: side < 0f);
        gauge.Root.AddImage(At.Center(side * (CampBarWidth / 2f + 8f), 0, 48, 48), Theme.ModeIcon(GameMode.Defence));
        gauge.Root.AddTeamTab(At.Top(0, 34, 96, 28), isLeft: side < 0f);
        gauge.Text.FontSize = Theme.Normal.Size;
        gauge.Root.Name = "camp bar";
        return gauge.Root.Add(new DefenceEnergy { m_slider = gauge.AsSlider(), m_txtEnergy = gauge.Text, m_imgEff = gauge.Flash });
    }

    private sealed class DropHint(Node sheet) : Component
    {
        protected override void OnLateFrame() => sheet.SetActive(GameMgr.dron[GameMgr.m_iMyIndex] is { IsGone: false, AwaitsTap: true });
    }
}
