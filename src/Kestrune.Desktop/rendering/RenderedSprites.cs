namespace Kestrune.Desktop;

/// <summary>The textures of sprites that show models: still portraits, and the pictures of cameras.</summary>
internal sealed class RenderedSprites : IDisposable
{
    /// <summary>The height of the screen in canvas units.</summary>
    private const float CanvasHeight = 598f;

    private const int LongestSide = 2048;
    private const float LandscapeNear = 5f;

    /// <summary>A landscape's sky is one colour, this far from the horizon's to the top's.</summary>
    private const float LandscapeSkyShare = 0.45f;

    private readonly PictureResources resources;
    private readonly GpuCache<(Sprite Sprite, int Density), Surface> surfaces;

    public RenderedSprites(PictureResources resources) => (this.resources, surfaces) = (resources, new(Make));

    /// <summary>The height of the screen in pixels, which decides how fine the textures are.</summary>
    public int ScreenHeight { get; set; } = Screen.Height;

    /// <summary>Nothing, for a sprite of another kind. It may be asked in the middle of drawing something else.</summary>
    public GpuTexture? TextureOf(Sprite sprite) => sprite is ModelSprite or CameraSprite ? SurfaceOf(sprite).Texture : null;

    public Surface SurfaceOf(Sprite sprite) => surfaces[(sprite, (int)MathF.Ceiling(ScreenHeight / CanvasHeight))];

    public void EndPicture() => surfaces.Age();

    public void Dispose() => surfaces.Dispose();

    private Surface Make((Sprite Sprite, int Density) key)
    {
        var pixels = Vector2.Clamp(key.Sprite.Size * key.Density, Vector2.One, new(LongestSide));
        var size = ((int)pixels.X, (int)pixels.Y);
        // What was gathered before belongs to the target that is still set.
        resources.Quads.Flush();
        var before = Gpu.Target;
        var surface = Surface.Textured(size);
        var picture = resources.PictureSurfaces[size];
        Gpu.Target = picture.Target;
        Gpu.Clear(Color.Clear);
        if (key.Sprite is ModelSprite portrait)
            Draw(portrait);
        Gpu.Target = surface.Target;
        resources.Quads.Cover(picture.Texture, isOver: false);
        Gpu.Target = before;
        return surface;
    }

    private void Draw(ModelSprite portrait)
    {
        var model = portrait.Build();
        var renderers = model.FindAllBelow<MeshRenderer>().FindAll(renderer => renderer.Enabled);
        new Node { LocalEuler = new(0f, portrait.Yaw, 0f) }.AddChild(model);

        var camera = new Node().Add(new Camera { FieldOfView = portrait.FieldOfView, Lighting = portrait.Lighting });
        camera.Target = new(portrait.Size);
        camera.Node.LocalEuler = new(portrait.Pitch, 0f, 0f);
        if (portrait.Eye is { } eye)
        {
            (camera.Node.Position, camera.Near) = (eye, LandscapeNear);
            Gpu.Clear(Maths.Lerp(portrait.Lighting.SkyHorizon, portrait.Lighting.SkyTop, LandscapeSkyShare));
        }
        else
        {
            camera.Frame(renderers, portrait.Zoom);
        }

        var view = new View();
        view.Aim(camera, upsideDown: true);
        var painter = new MeshPainter(resources);
        painter.Begin(view);
        var parts = renderers.SelectMany(renderer => renderer.Mesh.SlotStarts.Select((_, slot) => MeshPart.Of(renderer, slot)));
        foreach (var part in parts.OrderByDescending(part => part.IsSolid))
            painter.Draw(part);
    }
}
