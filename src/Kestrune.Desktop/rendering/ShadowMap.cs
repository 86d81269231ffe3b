using Raylib_cs;

namespace Kestrune.Desktop;

/// <summary>The world's depth as the sun sees it, over the nearer part of a camera's view.</summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    public const int TextureSlot = 1;

    private const float LongestReach = 108f;

    /// <summary>Up to this radius a small map is fine enough, and much quicker in software.</summary>
    private const float SmallRadius = 40f;

    /// <summary>The covered sphere grows in steps of this factor, so that shadow edges do not crawl while the camera moves.</summary>
    private const float RadiusStep = 1.25f;

    private readonly uint framebuffer = Rlgl.LoadFramebuffer();
    private readonly int texels;
    private readonly uint texture;
    private readonly Camera sun = new Node().Add(new Camera { IsOrthographic = true, Target = new(Vector2.One), Near = 0f });

    public ShadowMap(int texels)
    {
        (this.texels, texture) = (texels, Rlgl.LoadTextureDepth(texels, texels, false));
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.EnableFramebuffer(framebuffer);
        Gl.DrawBuffer(0);
        Rlgl.EnableFramebuffer(Gpu.Target.Framebuffer);

        Rlgl.EnableTexture(texture);
        Gl.TexParameter(Gl.Texture2D, Gl.MagnifyFilter, Gl.Linear);
        Gl.TexParameter(Gl.Texture2D, Gl.MinifyFilter, Gl.Linear);
        Gl.TexParameter(Gl.Texture2D, Gl.CompareMode, Gl.CompareToReference);
        Rlgl.DisableTexture();
    }

    public View View { get; } = new();

    /// <summary>How far a surface is lifted before it is looked up, so that it does not shade itself.</summary>
    public float SurfaceOffset => sun.HalfHeight * 2f / texels * 1.8f;

    /// <summary>Draws a map of a fitting size, and leaves it in its texture slot.</summary>
    /// <param name="depths">The nearest distance at which the camera sees anything solid, and the farthest for a shadow.</param>
    public static ShadowMap Draw(GpuCache<int, ShadowMap> maps, View seen, (float Near, float Far) depths, MeshPainter painter)
    {
        var (near, far) = (MathF.Max(depths.Near, 0f), MathF.Min(depths.Far, LongestReach));
        var reach = MathF.Max(seen.Camera.HalfSizeAt(far).WithZ((far - near) / 2f).Length(), 1f);
        var radius = MathF.Pow(RadiusStep, MathF.Ceiling(MathF.Log(reach, RadiusStep)));
        var map = maps[radius <= SmallRadius ? 1024 : 2048];
        map.Cover(seen.Position + seen.Forward * (near + far) / 2f, radius, seen.Lighting);
        map.DrawCasters(seen, painter);
        return map;
    }

    public void Dispose() => Rlgl.UnloadFramebuffer(framebuffer);

    private void DrawCasters(View seen, MeshPainter painter)
    {
        var before = Gpu.Target;
        Gpu.Target = new(framebuffer, new(0, 0, texels, texels));
        Gpu.Clear(null);
        painter.Begin(View);
        for (var i = 0; i < Renderer.All.Count; i++)
        {
            if (Renderer.All[i] is MeshRenderer { CastsShadow: true } caster && seen.Shows(caster.Node) && View.Sees(caster.Bounds))
                DrawCaster(caster, painter);
        }

        Gpu.Target = before;
        Rlgl.ActiveTextureSlot(TextureSlot);
        Rlgl.EnableTexture(texture);
        Rlgl.ActiveTextureSlot(0);
    }

    private static void DrawCaster(MeshRenderer caster, MeshPainter painter)
    {
        for (var slot = 0; slot < caster.Mesh.SlotStarts.Length; slot++)
        {
            if (MeshPart.Of(caster, slot) is { Material: { Blending: Blending.Opaque, IsLit: true } } part)
                painter.DrawDepth(part);
        }
    }

    private void Cover(Vector3 middle, float radius, Lighting lighting)
    {
        var texel = radius * 2f / texels;
        var rotation = Quaternion.Facing(lighting.SunDirection);
        var center = rotation.Inverted * middle;
        sun.Node.Position = rotation * (Vector3.Round(center / texel) * texel + Vector3.Back * radius * 2f);
        sun.Node.Rotation = rotation;
        (sun.HalfHeight, sun.Far) = (radius, radius * 3.5f);
        View.Aim(sun);
    }
}
