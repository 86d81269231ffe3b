namespace Kestrune.Content;

/// <summary>The small parts that the tank screens share.</summary>
internal static class TankWidgets
{
    private const float StarSize = 56f;

    /// <summary>A green bar, with the upgrade arrow over its right end.</summary>
    public static ExpGauge AddExpGauge(this Node parent, Spot spot)
    {
        var gauge = parent.AddGauge(spot, Theme.Green);
        var markerSize = gauge.Root.Rect!.Height + 10f;
        return gauge.Root.Add(new ExpGauge
        {
            m_slider = gauge.AsSlider(),
            m_imgFill = gauge.Fill,
            m_txtGage = gauge.Text,
            m_imgLevelup = gauge.Root.AddIcon(At.Right(-8, 3, markerSize, markerSize), "upgrade").Node.Hidden(),
        });
    }

    /// <summary>A tank's level on a blue tile; returns the number.</summary>
    public static Label AddLevelBadge(this Node parent, Spot spot)
    {
        var tile = parent.AddCard(spot, Theme.Blue).Named("level").Node;
        var height = tile.Rect!.Height;
        if (height < 48f)
            return tile.AddLabel(At.Fill(2, 0, 2, 3), Theme.Normal);
        tile.AddText(At.TopRow(3, 18, margin: 4), Theme.Small with { Size = 14f }, "TANK_LEVEL");
        return tile.AddLabel(At.Fill(4, 17, 4, 5), Theme.Title);
    }

    /// <summary>A hidden burst of stars in the parent's middle.</summary>
    public static StarsMove AddStarBurst(this Node parent)
    {
        var burst = parent.AddBox(At.Center(0, 0, 0, 0), "stars").Hidden();
        for (var star = 0; star < StarsMove.Stars; star++)
        {
            var size = StarSize * Scatter.Between(0.7f, 1.3f, star);
            burst.AddIcon(At.Center(0, 0, size, size), "star").Node.LocalEuler = new Vector3(0f, 0f, Scatter.Between(-35f, 35f, star, 1));
        }

        return burst.Add(new StarsMove());
    }
}
