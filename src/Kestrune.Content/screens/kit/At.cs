namespace Kestrune.Content;

/// <summary>
/// Places in canvas units. From an edge, x and y are the gap to that edge, measured inward; on a centred axis they are the shift
/// from the middle, right and up.
/// </summary>
public static class At
{
    public static Spot TopLeft(float x, float y, float width, float height) => Pinned(Align.TopLeft, x, -y, width, height);

    public static Spot Top(float x, float y, float width, float height) => Pinned(Align.Top, x, -y, width, height);

    public static Spot TopRight(float x, float y, float width, float height) => Pinned(Align.TopRight, -x, -y, width, height);

    public static Spot Left(float x, float y, float width, float height) => Pinned(Align.Left, x, y, width, height);

    public static Spot Center(float x, float y, float width, float height) => Pinned(Align.Center, x, y, width, height);

    public static Spot Right(float x, float y, float width, float height) => Pinned(Align.Right, -x, y, width, height);

    public static Spot BottomLeft(float x, float y, float width, float height) => Pinned(Align.BottomLeft, x, y, width, height);

    public static Spot Bottom(float x, float y, float width, float height) => Pinned(Align.Bottom, x, y, width, height);

    public static Spot BottomRight(float x, float y, float width, float height) => Pinned(Align.BottomRight, -x, y, width, height);

    /// <summary>The whole parent, less a margin.</summary>
    public static Spot Fill(float margin = 0f) => Fill(margin, margin, margin, margin);

    public static Spot Fill(float left, float top, float right, float bottom) =>
        new(Vector2.Zero, Vector2.One, new Vector2(left, bottom), new Vector2(-right, -top));

    /// <summary>The parent's width, less a margin on each side, at a gap from its top.</summary>
    public static Spot TopRow(float y, float height, float margin = 0f) =>
        new(Vector2.UnitY, Vector2.One, new Vector2(margin, -y - height), new Vector2(-margin, -y));

    public static Spot BottomRow(float y, float height, float margin = 0f) =>
        new(Vector2.Zero, Vector2.UnitX, new Vector2(margin, y), new Vector2(-margin, y + height));

    /// <summary>The parent's height, less a margin above and below, at a gap from its left edge.</summary>
    public static Spot LeftColumn(float x, float width, float margin = 0f) =>
        new(Vector2.Zero, Vector2.UnitY, new Vector2(x, margin), new Vector2(x + width, -margin));

    public static Spot RightColumn(float x, float width, float margin = 0f) =>
        new(Vector2.UnitX, Vector2.One, new Vector2(-x - width, margin), new Vector2(-x, -margin));

    private static Spot Pinned(Align anchor, float x, float y, float width, float height)
    {
        var size = new Vector2(width, height);
        var lower = new Vector2(x, y) - size * anchor.Fraction;
        return new Spot(anchor.Fraction, anchor.Fraction, lower, lower + size);
    }
}
