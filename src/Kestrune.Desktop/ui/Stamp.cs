namespace Kestrune.Desktop;

/// <summary>Lays quads from one node's space onto the screen, cut to the masks above that node.</summary>
internal readonly record struct Stamp(QuadBatch Quads, Vector2 Origin, Vector2 XAxis, Vector2 YAxis, Rect Clip)
{
    private const float ProbeUnits = 64f;
    private const float Straightness = 1e-4f;

    public QuadStyle Style { get; init; }

    /// <summary>How many screen units one of the node's covers.</summary>
    public float Scale => MathF.Max(XAxis.Length(), YAxis.Length());

    public bool IsUpright => MathF.Abs(XAxis.Y) + MathF.Abs(YAxis.X) < Straightness;

    public static Stamp Of(Node node, Camera? viewer, QuadBatch quads, Rect clip)
    {
        var origin = Canvas.ToScreen(node.Position, viewer);
        var right = Canvas.ToScreen(node.ToWorld(Vector3.Right * ProbeUnits), viewer);
        var up = Canvas.ToScreen(node.ToWorld(Vector3.Up * ProbeUnits), viewer);
        return new Stamp(quads, origin, (right - origin) / ProbeUnits, (up - origin) / ProbeUnits, clip);
    }

    public Vector2 ToScreen(Vector2 point) => Origin + XAxis * point.X + YAxis * point.Y;

    /// <summary>Whether any of a rectangle may show.</summary>
    public bool Shows(Rect area) => !IsUpright || HasArea(Rect.FromCorners(ToScreen(area.Min), ToScreen(area.Max)).Intersect(Clip));

    /// <summary>Draws a rectangle, given the texture points of its lower left and upper right corners.</summary>
    public void Draw(Rect area, GpuTexture? texture, Vector2 lowerPoint, Vector2 upperPoint, Color color)
    {
        if (!IsUpright)
        {
            Draw(texture,
                Corner(area.Min, lowerPoint, color),
                Corner(new Vector2(area.Max.X, area.Y), new Vector2(upperPoint.X, lowerPoint.Y), color),
                Corner(area.Max, upperPoint, color),
                Corner(new Vector2(area.X, area.Max.Y), new Vector2(lowerPoint.X, upperPoint.Y), color));
            return;
        }

        // Cutting upright quads here, and not on the graphics card, keeps masked things in one draw call.
        var (from, to) = (ToScreen(area.Min), ToScreen(area.Max));
        var shown = Rect.FromCorners(from, to).Intersect(Clip);
        if (!HasArea(shown))
            return;
        var slope = (upperPoint - lowerPoint) / (to - from);
        var (first, last) = (lowerPoint + (shown.Min - from) * slope, lowerPoint + (shown.Max - from) * slope);
        Quads.Clip(null);
        Quads.Add(texture,
            new QuadCorner(shown.Min.WithZ(), first, color),
            new QuadCorner(new Vector3(shown.Max.X, shown.Y, 0f), new Vector2(last.X, first.Y), color),
            new QuadCorner(shown.Max.WithZ(), last, color),
            new QuadCorner(new Vector3(shown.X, shown.Max.Y, 0f), new Vector2(first.X, last.Y), color),
            Style);
    }

    public void Draw(GpuTexture? texture, in QuadCorner a, in QuadCorner b, in QuadCorner c, in QuadCorner d)
    {
        Quads.Clip(Clip.Size == Screen.Size ? null : Clip);
        Quads.Add(texture, a, b, c, d, Style);
    }

    public QuadCorner Corner(Vector2 point, Vector2 texturePoint, Color color) => new(ToScreen(point).WithZ(), texturePoint, color);

    private static bool HasArea(Rect area) => area.Width > 0f && area.Height > 0f;
}
