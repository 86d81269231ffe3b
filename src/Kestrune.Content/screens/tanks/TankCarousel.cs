namespace Kestrune.Content;

/// <summary>The middle of the main menu: arrows on both sides of the tank, and a plate with its name and progress below it.</summary>
internal static class TankCarousel
{
    public static tank_menu Add(Node stage)
    {
        var tank = stage.AddBox(At.Fill(56, 40, 56, 0), "Tank");
        var plate = stage.AddPanel(At.Bottom(0, -83, 400, 88), "tank plate");
        plate.AddWell(At.BottomRight(8, 9, 104, 32));
        var carousel = tank.Add(new tank_menu
        {
            m_txtLevel = plate.AddLevelBadge(At.Left(12, 0, 64, 64)),
            m_txtName = plate.AddLabel(At.TopLeft(88, 8, 184, 40), Theme.Title.Left),
            m_txtMedal = plate.AddCounter(At.TopRight(12, 14, 96, 30), "medal"),
            m_gage = plate.AddExpGauge(At.BottomLeft(88, 12, 192, 26)),
            m_imgWakeUp = plate.AddIcon(At.TopLeft(-24, -28, 48, 48), "wakeup").Node,
        });

        // The game writes the gauge's goal in red, which cannot be read on its green.
        var figures = carousel.m_gage.m_txtGage;
        figures.FontSize = Theme.Normal.Size;
        At.Right(-108, 0, 96, 28).Place(figures.Node);
        plate.Get<Image>().AsButton(() => carousel.GoTankSelect(bForce: true)).Silent();

        stage.AddIconButton(At.Left(-16, -24, 56, 72), Theme.Blue, "arrow_left", () => carousel.OnClickNextTank(-1)).Named("Previous tank");
        stage.AddIconButton(At.Right(-16, -24, 56, 72), Theme.Blue, "arrow_right", () => carousel.OnClickNextTank(1)).Named("Next tank");
        return carousel;
    }
}
