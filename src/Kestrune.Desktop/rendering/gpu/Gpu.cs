using Raylib_cs;

namespace Kestrune.Desktop;

/// <summary>A rectangle of whole pixels, from the bottom left.</summary>
public readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    public Vector2 Size => new(Width, Height);

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public PixelArea AtOrigin => new(0, 0, Width, Height);

    /// <summary>The pixels of a part that is given in fractions of this area.</summary>
    public PixelArea Part(Rect fractions)
    {
        var (min, max) = (Vector2.Round(fractions.Min * Size), Vector2.Round(fractions.Max * Size));
        return new(X + (int)min.X, Y + (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }
}

/// <summary>Where drawing goes: an area of a framebuffer, of which 0 is the window's.</summary>
internal readonly record struct DrawTarget(uint Framebuffer, PixelArea Area);

internal enum DepthUse
{
    Ignore,
    Test,
    TestAndWrite,
}

/// <summary>The drawing state. All colours on the graphics card are premultiplied, so one blend function serves for everything.</summary>
internal static unsafe class Gpu
{
    public static DrawTarget Target
    {
        get;
        set
        {
            field = value;
            Rlgl.EnableFramebuffer(value.Framebuffer);
            Rlgl.Viewport(value.Area.X, value.Area.Y, value.Area.Width, value.Area.Height);
            Rlgl.DisableScissorTest();
        }
    }

    public static void Prepare() => Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);

    public static void SetState(bool blend, DepthUse depth, bool cullBacks)
    {
        Switch(blend, Rlgl.EnableColorBlend, Rlgl.DisableColorBlend);
        Switch(depth != DepthUse.Ignore, Rlgl.EnableDepthTest, Rlgl.DisableDepthTest);
        Switch(depth == DepthUse.TestAndWrite, Rlgl.EnableDepthMask, Rlgl.DisableDepthMask);
        Switch(cullBacks, Rlgl.EnableBackfaceCulling, Rlgl.DisableBackfaceCulling);
    }

    public static void WriteColor(bool on) => Rlgl.ColorMask(on, on, on, on);

    public static void Clip(PixelArea area)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(area.X, area.Y, area.Width, area.Height);
    }

    /// <summary>Clears the depth of the target's area and, given one, its colour.</summary>
    public static void Clear(Color? color)
    {
        // A clipped clear is much slower in software, so only the window, which cameras share, is clipped.
        var window = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (Target.Framebuffer == 0 && color is not null && Target.Area.Size != window)
            Clip(Target.Area);
        var fill = PackedColor.Premultiplied(color ?? default);
        Rlgl.ClearColor(fill.R, fill.G, fill.B, fill.A);
        Rlgl.EnableDepthMask();
        Gl.Clear(color is null ? Gl.DepthBuffer : Gl.DepthBuffer | Gl.ColorBuffer);
        Rlgl.DisableScissorTest();
    }

    public static void DrawTriangles(int firstIndex, int indexCount) =>
        Gl.DrawElements(Gl.Triangles, indexCount, Gl.UnsignedInt, firstIndex * sizeof(int));

    public static void DescribeAttribute(uint location, int components, int type, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(location, components, type, type == Gl.UnsignedByte, stride, offset);
        Rlgl.EnableVertexAttribute(location);
    }

    private static void Switch(bool on, Action enable, Action disable) => (on ? enable : disable)();
}
