using Raylib_cs;

namespace Kestrune.Desktop;

/// <summary>A rectangle of whole pixels, from the bottom left.</summary>
public readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    public Vector2 Size => new(Width, Height);

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The pixels of a part that is given in fractions of this area.</summary>
    public PixelArea Part(Rect fractions)
    {
        var (min, max) = (Vector2.Round(fractions.Min * Size), Vector2.Round(fractions.Max * Size));
        return new(X + (int)min.X, Y + (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }
}

/// <summary>Where drawing goes: an area of a framebuffer, of which 0 is the window's.</summary>
internal readonly record struct DrawTarget(uint Framebuffer, PixelArea Area);

/// <summary>Whether a draw heeds the depth buffer, and whether it leaves its own depth there.</summary>
internal enum DepthUse
{
    Ignore,
    Test,
    TestAndWrite,
}

/// <summary>The drawing state. All colours on the graphics card are premultiplied, so one blend function serves for everything.</summary>
internal static unsafe class Gpu
{
    private const int IndicesPerFlush = 8000 * 3;

    private static int unflushedIndices;

    public static DrawTarget Target
    {
        get;
        set
        {
            field = value;
            unflushedIndices = 0;
            Rlgl.EnableFramebuffer(value.Framebuffer);
            Rlgl.Viewport(value.Area.X, value.Area.Y, value.Area.Width, value.Area.Height);
            Rlgl.DisableScissorTest();
        }
    }

    /// <remarks>The window library skips a blend mode that it believes is set, as it does of an earlier window's.</remarks>
    public static void Prepare()
    {
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
    }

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

    /// <remarks>A software driver fills pixels on other cores only once it is flushed, so it is, while more triangles come.</remarks>
    public static void DrawTriangles(int firstIndex, int indexCount)
    {
        for (var done = 0; done < indexCount; done += IndicesPerFlush)
        {
            var count = Math.Min(indexCount - done, IndicesPerFlush);
            Gl.DrawElements(Gl.Triangles, count, Gl.UnsignedInt, (firstIndex + done) * sizeof(int));
            unflushedIndices += count;
            if (unflushedIndices < IndicesPerFlush)
                continue;
            Gl.Flush();
            unflushedIndices = 0;
        }
    }

    public static void DescribeAttribute(uint location, int components, int type, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(location, components, type, type == Gl.UnsignedByte, stride, offset);
        Rlgl.EnableVertexAttribute(location);
    }

    private static void Switch(bool on, Action enable, Action disable) => (on ? enable : disable)();
}
