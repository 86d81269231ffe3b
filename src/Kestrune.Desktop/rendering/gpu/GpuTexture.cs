using Raylib_cs;

namespace Kestrune.Desktop;

/// <summary>A picture on the graphics card: premultiplied RGBA, with texture point (0, 0) at its top left.</summary>
public sealed unsafe class GpuTexture : IDisposable
{
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    private bool repeats;

    /// <param name="pixels">Rows from the top; when empty, the contents are left undefined.</param>
    /// <param name="levels">With more than one, the pixels go on with the picture at half the size, and so on down to one pixel.</param>
    public GpuTexture(int width, int height, ReadOnlySpan<byte> pixels, int levels = 1)
    {
        (Width, Height) = (width, height);
        fixed (byte* data = pixels)
            Id = Rlgl.LoadTexture(data, width, height, Format, levels);

        Rlgl.EnableTexture(Id);
        Gl.TexParameter(Gl.Texture2D, Gl.MagnifyFilter, Gl.Linear);
        Gl.TexParameter(Gl.Texture2D, Gl.MinifyFilter, levels > 1 ? Gl.LinearFromNearestMipmap : Gl.Linear);
        SetWrap(Gl.ClampToEdge);
    }

    public int Width { get; }

    public int Height { get; }

    internal uint Id { get; }

    /// <summary>Replaces a rectangle, given from the top left, by tightly packed rows.</summary>
    public void Update(int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
        fixed (byte* data = pixels)
            Rlgl.UpdateTexture(Id, x, y, width, height, Format, data);
    }

    public void Dispose() => Rlgl.UnloadTexture(Id);

    internal void Bind(bool repeating)
    {
        Rlgl.EnableTexture(Id);
        if (repeating != repeats)
            SetWrap(repeating ? Gl.Repeat : Gl.ClampToEdge);
        repeats = repeating;
    }

    private static void SetWrap(int mode)
    {
        Gl.TexParameter(Gl.Texture2D, Gl.WrapX, mode);
        Gl.TexParameter(Gl.Texture2D, Gl.WrapY, mode);
    }
}
