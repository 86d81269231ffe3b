using Raylib_cs;

namespace Kestrune.Desktop;

/// <summary>A framebuffer that draws into a texture, or one with several samples in each pixel, which smooths edges.</summary>
internal sealed unsafe class Surface : IDisposable
{
    private const int SmoothingSamples = 4;

    private readonly List<uint> renderbuffers = [];

    private Surface(int width, int height) => Target = new(Rlgl.LoadFramebuffer(), new(0, 0, width, height));

    public DrawTarget Target { get; }

    /// <summary>What was drawn, with its bottom row first; a multisampled surface has none.</summary>
    public GpuTexture? Texture { get; private init; }

    public static Surface Textured((int Width, int Height) size)
    {
        var surface = new Surface(size.Width, size.Height) { Texture = new(size.Width, size.Height, []) };
        surface.Attach(surface.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D);
        surface.AddRenderbuffer(FramebufferAttachType.Depth, Gl.Depth24, samples: 0);
        return surface;
    }

    public static Surface Multisampled((int Width, int Height) size)
    {
        var surface = new Surface(size.Width, size.Height);
        surface.AddRenderbuffer(FramebufferAttachType.ColorChannel0, Gl.Rgba8, SmoothingSamples);
        surface.AddRenderbuffer(FramebufferAttachType.Depth, Gl.Depth24, SmoothingSamples);
        return surface;
    }

    /// <summary>Copies the picture to a target of the same size, where drawing then goes on.</summary>
    public void CopyTo(DrawTarget target)
    {
        var (x, y, width, height) = target.Area;
        Gpu.Target = target;
        Rlgl.BindFramebuffer(Gl.ReadFramebuffer, Target.Framebuffer);
        Gl.BlitFramebuffer(0, 0, width, height, x, y, x + width, y + height, Gl.ColorBuffer, Gl.Nearest);
        Rlgl.BindFramebuffer(Gl.ReadFramebuffer, target.Framebuffer);
    }

    public void Dispose()
    {
        var framebuffer = Target.Framebuffer;
        Gl.DeleteFramebuffers(1, &framebuffer);
        renderbuffers.ForEach(buffer => Gl.DeleteRenderbuffers(1, &buffer));
        Texture?.Dispose();
    }

    private void AddRenderbuffer(FramebufferAttachType role, int format, int samples)
    {
        uint buffer;
        Gl.GenRenderbuffers(1, &buffer);
        Gl.BindRenderbuffer(Gl.Renderbuffer, buffer);
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, samples, format, Target.Area.Width, Target.Area.Height);
        renderbuffers.Add(buffer);
        Attach(buffer, role, FramebufferAttachTextureType.Renderbuffer);
    }

    private void Attach(uint id, FramebufferAttachType role, FramebufferAttachTextureType kind)
    {
        Rlgl.FramebufferAttach(Target.Framebuffer, id, role, kind, 0);
        Rlgl.EnableFramebuffer(Gpu.Target.Framebuffer);
    }
}
