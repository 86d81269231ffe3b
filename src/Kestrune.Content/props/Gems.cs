using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>The gem that crates and wrecks leave behind.</summary>
internal static class Gems
{
    private const float Radius = 0.9f;

    /// <summary>A cut stone whose point looks along +z, since gems are stood up by a quarter turn about x.</summary>
    public static Mesh Stone => field ??= Lathe([(0f, -0.9f), (0.85f, 0.15f), (0.85f, 0.27f), (0.5f, 0.68f)], sides: 7)
        .Paint(0xC21FD6, 0xFF8AF2).PaintTop(0xFFD6FA, steepestDegrees: 10f).Speckle(0.2f, seed: 3).Glowing().Turn(x: -90f).ToMesh(0f);

    public static Node Build()
    {
        var gem = new Node("gem") { Tag = Tags.Gem, Layer = Layers.Gem };
        gem.Add(new NetObject());
        gem.Add(new Body { Freedom = Freedom.AlongY });
        gem.Add(new SphereCollider { Radius = Radius, Bounce = 0.3f });
        gem.Add(new GemMgr { m_mesh = gem.AddModel("stone", Stone) });
        gem.AddChild("glints").Add(new Emitter
        {
            Material = ParticleMaterials.Star,
            Loops = true,
            PerSecond = 4f,
            Shape = EmitterShape.Sphere(1.1f),
            Lifetime = (0.5f, 0.8f),
            Speed = 0.3f,
            Size = (0.6f, 1f),
            SizeOverLife = [0f, 1f, 0f],
            Capacity = 4,
        });
        return gem;
    }
}
