/*
 * Builds a framebuffer from a colour texture and a depth renderbuffer, and frees all three
 * together. Drawing goes there once its Target is assigned to Gpu.Target; creating a surface
 * leaves the current target in place.
 */
using Raylib_cs;

namespace Kestrune.Desktop;

/// <summary>A framebuffer that draws into a texture, with a depth buffer of its own.</summary>
internal sealed unsafe class Surface : IDisposable
{
    private readonly uint depth;

    private Surface(int width, int height)
    {
        // Comes first because Attach reads the framebuffer's id from Target.
        Target = new(Rlgl.LoadFramebuffer(), new(0, 0, width, height));
        // Empty pixels leave the contents undefined, so clear the surface before relying on them.
        Texture = new(width, height, []);
        Attach(Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D);

        uint buffer;
        Gl.GenRenderbuffers(1, &buffer);
        Gl.BindRenderbuffer(Gl.Renderbuffer, depth = buffer);
        Gl.RenderbufferStorage(Gl.Renderbuffer, Gl.Depth24, width, height);
        Attach(depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer);
    }

    public DrawTarget Target { get; }

    /// <summary>What was drawn, with its bottom row first.</summary>
    public GpuTexture Texture { get; }

    public static Surface Textured((int Width, int Height) size) => new(size.Width, size.Height);

    public void Dispose()
    {
        // The delete calls take addresses, so the ids are copied into locals.
        var (framebuffer, buffer) = (Target.Framebuffer, depth);
        Gl.DeleteFramebuffers(1, &framebuffer);
        Gl.DeleteRenderbuffers(1, &buffer);
        Texture.Dispose();
    }

    /// <summary>
    /// Attaching changes which framebuffer is bound, so the current target's is bound again;
    /// otherwise later drawing would go elsewhere while Gpu.Target still named the old one.
    /// </summary>
    private void Attach(uint id, FramebufferAttachType role, FramebufferAttachTextureType kind)
    {
        Rlgl.FramebufferAttach(Target.Framebuffer, id, role, kind, 0);
        Rlgl.EnableFramebuffer(Gpu.Target.Framebuffer);
    }
}
