namespace Kestrune.Content;

// The pieces that the menus' screens share.
public static partial class Ui
{
    private const float FlightIconSize = 44f;
    private const float GoldenAngle = 2.4f;

    /// <summary>Dark text for a hint's white bubble.</summary>
    public static TextStyle HintText => Theme.Body.In(Theme.Navy) with { Size = 18f };

    extension(info_box hint)
    {
        /// <summary>The white sheet, for a hint that says more than one text.</summary>
        public Node Bubble => hint.Node.Search("bubble")!;
    }

    /// <summary>The coin and gem counters; by default at the right end of a title bar.</summary>
    public static CoinGem AddPurse(this Node parent, Spot? spot = null)
    {
        var purse = parent.AddBox(spot ?? At.Right(16, 2, 304, 40), "purse");
        var cells = At.Fill().Columns(2, 24);
        var (coins, gems) = (purse.AddCounter(cells[0], "coin"), purse.AddCounter(cells[1], "gem"));
        ShakeIcon[] icons = [purse.Search("coin")!.Add(new ShakeIcon()), purse.Search("gem")!.Add(new ShakeIcon())];
        return purse.Add(new CoinGem { m_txtCoin = coins, m_txtGem = gems, m_shake = icons });
    }

    /// <summary>A hidden red mark on the parent's top right corner, which says that something waits there.</summary>
    public static Node AddDot(this Node parent)
    {
        var dot = parent.AddImage(At.TopRight(-8, -8, 28, 28), Theme.Badge).Named("dot").Node;
        dot.AddImage(At.Center(0, 2.5f, 4, 9), Theme.Capsule);
        dot.AddImage(At.Center(0, -5.5f, 4, 4), Theme.Disc);
        return dot.Hidden();
    }

    /// <summary>A hidden speech bubble that grows out of its tail, on the given side.</summary>
    /// <param name="restingScale">The scale at which the game leaves it; it is drawn so that it then fills its place.</param>
    public static info_box AddInfoBox(this Node parent, Spot spot, Align tail, string? key, float restingScale = 1f)
    {
        var root = parent.AddBox(spot with { Pivot = tail }, "hint").Hidden();
        var frame = root.AddBox(At.Fill() with { Pivot = tail }, "content").AddBox(At.Fill() with { Pivot = tail }, "frame");
        frame.LocalScale = new Vector3(1f / restingScale);

        AddTail(22f, Theme.Ink);
        frame.AddImage(At.Fill(), Theme.Rounded, Theme.Ink);
        AddTail(15f, Color.White);
        var bubble = frame.AddImage(At.Fill(2.5f), Theme.Rounded).Named("bubble").Node;
        if (key is not null)
            bubble.AddText(At.Fill(10, 2, 10, 2), HintText, key).Plain();
        return root.Add(new info_box());

        void AddTail(float size, Color color)
        {
            var place = new Spot(tail.Fraction, tail.Fraction, new Vector2(-size / 2f), new Vector2(size / 2f));
            frame.AddImage(place, null, color).Node.LocalEuler = new Vector3(0f, 0f, 45f);
        }
    }

    /// <summary>A box of hidden icons for a flight of rewards, strewn up to <paramref name="scatter"/> units from its middle.</summary>
    public static Node AddFlightIcons(this Node parent, Spot spot, string icon, int count, float scatter = 0f)
    {
        var pool = parent.AddBox(spot, $"flying {icon}s");
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(i * GoldenAngle);
            var radius = scatter * MathF.Sqrt((i + 0.5f) / count);
            pool.AddIcon(At.Center(cos * radius, sin * radius, FlightIconSize, FlightIconSize), icon).Hidden();
        }

        return pool;
    }

    /// <summary>A label for a toast, a notice or a status, on a dark ribbon that fits its text and fades with it.</summary>
    public static Label AddMessageLine(this Node parent, Spot spot, TextStyle style)
    {
        var ribbon = parent.AddImage(spot, Theme.Toast, Color.White.WithAlpha(0f)).Named("ribbon");
        var label = parent.AddLabel(spot, style).Named("message");
        ribbon.Node.Add(new RibbonLook { Line = label });
        return label;
    }

    /// <summary>Leaves out the outline, for dark text on a light ground.</summary>
    public static Label Plain(this Label label)
    {
        label.HasOutline = false;
        return label;
    }
}
