using SkiaSharp;

namespace Kestrune.Desktop;

/// <summary>A part of a texture, from its top left texture point to its bottom right one.</summary>
internal readonly record struct Patch(GpuTexture Texture, Vector2 TopLeft, Vector2 BottomRight)
{
    public static Patch Whole(GpuTexture texture) => new(texture, Vector2.Zero, Vector2.One);

    /// <summary>The texture point at fractions of the picture, measured from its bottom left.</summary>
    public Vector2 PointAt(Vector2 fraction) => TopLeft + (BottomRight - TopLeft) * new Vector2(fraction.X, 1f - fraction.Y);
}

/// <summary>One texture for all glyphs and small sprites, which saves draw calls. When it is full it starts afresh.</summary>
internal sealed class Atlas(QuadBatch quads) : IDisposable
{
    /// <summary>Larger pictures get a texture of their own.</summary>
    public const int LongestEntry = 384;

    private const int Side = 2048;
    private const int ShelfStep = 8;

    private readonly GpuTexture texture = new(Side, Side, []);
    private readonly Dictionary<int, (int X, int Y)> openShelves = [];
    private int nextShelfY;

    /// <summary>Raised when all patches handed out so far have become void.</summary>
    public event Action? Emptied;

    /// <summary>A point that is plain white.</summary>
    public Patch White
    {
        get => field.Texture is null ? field = AddWhite() : field;
        private set;
    }

    /// <remarks>The patch ends at the middle of its outermost pixels, so that filtering never reaches a neighbour.</remarks>
    public Patch Add(Pixmap picture)
    {
        var (x, y) = Reserve(picture.Width, (picture.Height + ShelfStep - 1) / ShelfStep * ShelfStep);
        texture.Update(x, y, picture.Width, picture.Height, picture.Pixels);
        var corner = new Vector2(x + 0.5f, y + 0.5f);
        return new Patch(texture, corner / Side, (corner + new Vector2(picture.Width - 1, picture.Height - 1)) / Side);
    }

    public void Dispose() => texture.Dispose();

    private (int X, int Y) Reserve(int width, int shelfHeight)
    {
        if (!openShelves.TryGetValue(shelfHeight, out var free) || free.X + width > Side)
        {
            if (nextShelfY + shelfHeight > Side)
                Empty();
            free = (0, nextShelfY);
            nextShelfY += shelfHeight;
        }

        openShelves[shelfHeight] = (free.X + width, free.Y);
        return free;
    }

    private void Empty()
    {
        quads.Flush();
        openShelves.Clear();
        (nextShelfY, White) = (0, default);
        Emptied?.Invoke();
    }

    private Patch AddWhite()
    {
        using var dot = new Pixmap(1, 1);
        dot.Canvas.Clear(SKColors.White);
        return Add(dot);
    }
}
