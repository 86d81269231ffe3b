namespace Kestrune.Desktop;

/// <summary>Everything on the graphics card that the painters share.</summary>
internal sealed class PictureResources : IDisposable
{
    /// <summary>Surfaces are large, and dragging the window's corner asks for a new size in every picture.</summary>
    private const int SurfacePicturesKept = 2;

    private const int ShadowPicturesKept = 60;

    public PictureResources()
    {
        RenderedSprites = new(this);
        Atlas = new(Quads);
        Sprites = new(Atlas);
        Glyphs = new(Atlas);

        // Each scene builds its models anew, so the meshes of an ended battle would otherwise stay for as long as any other.
        Scenes.Changing += Meshes.BeginScene;
    }

    public QuadBatch Quads { get; } = new();

    public SolidParticleBatch SolidParticles { get; } = new();

    public BlobShadowPainter BlobShadows { get; } = new();

    public RenderedSprites RenderedSprites { get; }

    public Atlas Atlas { get; }

    public SpriteTextures Sprites { get; }

    public GlyphTextures Glyphs { get; }

    public GpuCache<Mesh, GpuMesh> Meshes { get; } = new(mesh => new(mesh));

    public GpuCache<MeshFeatures, ShaderProgram> MeshShaders { get; } = new(MeshShader.Compile);

    /// <summary>By the number of texels along a side.</summary>
    public GpuCache<int, ShadowMap> ShadowMaps { get; } = new(texels => new(texels), ShadowPicturesKept);

    /// <summary>Where a camera's picture or a still is drawn, to be smoothed on its way to its target.</summary>
    public GpuCache<(int Width, int Height), Surface> PictureSurfaces { get; } = new(Surface.Textured, SurfacePicturesKept);

    /// <summary>The texture of a sprite that is shown in the world.</summary>
    public GpuTexture? TextureOf(Sprite? sprite) =>
        sprite is SvgSprite svg ? Sprites.WorldTextureOf(svg) : sprite is null ? null : RenderedSprites.TextureOf(sprite);

    public void EndPicture()
    {
        RenderedSprites.EndPicture();
        Sprites.EndPicture();
        Meshes.Age();
        ShadowMaps.Age();
        PictureSurfaces.Age();
    }

    public void Dispose()
    {
        Scenes.Changing -= Meshes.BeginScene;
        IDisposable[] all =
        [
            Quads, Atlas, Sprites, SolidParticles, BlobShadows, RenderedSprites,
            Meshes, MeshShaders, PictureSurfaces, ShadowMaps,
        ];
        Array.ForEach(all, resource => resource.Dispose());
    }
}
