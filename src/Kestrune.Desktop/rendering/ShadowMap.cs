using Raylib_cs;

namespace Kestrune.Desktop;

/// <summary>The world's depth as the sun sees it, over the nearer part of a camera's view.</summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    public const int TextureSlot = 1;

    private const int Texels = 2048;
    private const float LongestReach = 108f;

    /// <summary>The covered sphere grows in steps of this factor, so that shadow edges do not crawl while the camera moves.</summary>
    private const float RadiusStep = 1.25f;

    private readonly uint framebuffer = Rlgl.LoadFramebuffer();
    private readonly uint texture = Rlgl.LoadTextureDepth(Texels, Texels, false);
    private readonly Camera sun = new Node().Add(new Camera { IsOrthographic = true, Target = new(Vector2.One), Near = 0f });

    public ShadowMap()
    {
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.EnableFramebuffer(framebuffer);
        Gl.DrawBuffer(0);
        Rlgl.EnableFramebuffer(Gpu.Target.Framebuffer);

        Rlgl.ActiveTextureSlot(TextureSlot);
        Rlgl.EnableTexture(texture);
        Gl.TexParameter(Gl.Texture2D, Gl.MagnifyFilter, Gl.Linear);
        Gl.TexParameter(Gl.Texture2D, Gl.MinifyFilter, Gl.Linear);
        Gl.TexParameter(Gl.Texture2D, Gl.CompareMode, Gl.CompareToReference);
        Rlgl.ActiveTextureSlot(0);
    }

    public View View { get; } = new();

    /// <summary>How far a surface is lifted before it is looked up, so that it does not shade itself.</summary>
    public float SurfaceOffset => sun.HalfHeight * 2f / Texels * 1.8f;

    /// <param name="depths">The nearest and the farthest distance at which the camera sees anything solid.</param>
    public void Draw(View seen, (float Near, float Far) depths, MeshPainter painter)
    {
        Cover(seen, MathF.Max(depths.Near, 0f), MathF.Min(depths.Far, LongestReach));
        var before = Gpu.Target;
        Gpu.Target = new(framebuffer, new(0, 0, Texels, Texels));
        Gpu.Clear(null);
        painter.Begin(View);
        for (var i = 0; i < Renderer.All.Count; i++)
        {
            if (Renderer.All[i] is MeshRenderer { CastsShadow: true } caster && seen.Shows(caster.Node) && View.Sees(caster.Bounds))
                DrawCaster(caster, painter);
        }

        Gpu.Target = before;
    }

    public void Dispose() => Rlgl.UnloadFramebuffer(framebuffer);

    private static void DrawCaster(MeshRenderer caster, MeshPainter painter)
    {
        for (var slot = 0; slot < caster.Mesh.SlotStarts.Length; slot++)
        {
            if (MeshPart.Of(caster, slot) is { Material: { Blending: Blending.Opaque, IsLit: true } } part)
                painter.DrawDepth(part);
        }
    }

    private void Cover(View seen, float near, float far)
    {
        var reach = MathF.Max(seen.Camera.HalfSizeAt(far).WithZ((far - near) / 2f).Length(), 1f);
        var radius = MathF.Pow(RadiusStep, MathF.Ceiling(MathF.Log(reach, RadiusStep)));
        var texel = radius * 2f / Texels;

        var rotation = Quaternion.Facing(seen.Lighting.SunDirection);
        var center = rotation.Inverted * (seen.Position + seen.Forward * (near + far) / 2f);
        sun.Node.Position = rotation * (Vector3.Round(center / texel) * texel + Vector3.Back * radius * 2f);
        sun.Node.Rotation = rotation;
        (sun.HalfHeight, sun.Far) = (radius, radius * 3.5f);
        View.Aim(sun);
    }
}
