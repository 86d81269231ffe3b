/*
 * Paints one picture in a fixed order: first the cameras that render into sprites, then the
 * window, where cameras and canvases alternate by their order numbers. Each camera goes through
 * the world painter, either straight to its target or by way of a separate surface that is then
 * laid over the target. Canvases go through the quad batch. Painters and surfaces share one
 * PictureResources, which the compositor owns and disposes.
 */
namespace Kestrune.Desktop;

/// <summary>Makes a whole picture out of the running cameras and canvases.</summary>
internal sealed class Compositor : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor's body, so this is constructed before
    /// Gpu.Prepare is called, and the two painters after it.
    /// </summary>
    private readonly PictureResources resources = new();
    private readonly WorldPainter world;
    private readonly CanvasPainter canvases;

    public Compositor()
    {
        Gpu.Prepare();
        world = new(resources);
        canvases = new(resources);
    }

    /// <param name="window">All the window's pixels.</param>
    /// <param name="screen">Those that show the game's screen; the rest are bars.</param>
    public void Draw(PixelArea window, PixelArea screen)
    {
        resources.RenderedSprites.ScreenHeight = screen.Height;
        for (var i = 0; i < Camera.All.Count; i++)
        {
            if (Camera.All[i] is { Target: { } sprite } camera)
                Draw(camera, resources.RenderedSprites.SurfaceOf(sprite).Target, keepsPicture: false);
        }

        Gpu.Target = new(0, window);
        // The clear can be skipped only if there are no bars and some camera paints its backdrop
        // over the whole screen.
        if (screen != window || !IsScreenCovered())
            Gpu.Clear(Color.Black);
        var firstOrderLeft = int.MinValue;
        for (var i = 0; i < Canvas.All.Count; i++)
        {
            if (Canvas.All[i] is not { IsShown: true, Viewer: null } canvas)
                continue;
            // Relies on Canvas.All being sorted by Order. With canvases at 0 and 10, cameras below
            // 0 come first, those from 0 to 9 between the two, and the rest after the loop.
            // Canvases of equal order give an empty range, so no camera is drawn twice.
            DrawCameras(screen, firstOrderLeft, canvas.Order - 1);
            firstOrderLeft = canvas.Order;
            Draw(canvas, screen);
        }

        DrawCameras(screen, firstOrderLeft, int.MaxValue);

        // The screen's surface takes long to make, so it outlasts the menus that hide the world.
        if (Graphics.HighQuality)
            resources.PictureSurfaces.Keep((screen.Width, screen.Height));
        resources.EndPicture();
    }

    /// <summary>Makes what takes longest in the first picture, and needs no stage.</summary>
    public void Reserve(PixelArea screen)
    {
        // Reading the entry is enough to make it. The key must equal the size Draw asks for with a
        // full-screen camera.
        _ = resources.PictureSurfaces[(screen.Width, screen.Height)];
        _ = resources.MeshShaders[MeshFeatures.None];
    }

    public void Dispose() => resources.Dispose();

    /// <summary>
    /// Only a single camera with the exact full viewport counts; two halves side by side still lead
    /// to a clear.
    /// </summary>
    private static bool IsScreenCovered()
    {
        for (var i = 0; i < Camera.All.Count; i++)
        {
            if (Camera.All[i] is { Target: null, Backdrop: not Backdrop.None } camera && camera.Viewport == new Rect(0f, 0f, 1f, 1f))
                return true;
        }

        return false;
    }

    /// <summary>Draws the cameras whose <see cref="Camera.OverCanvasOrder"/> lies in a range, each with its own canvases.</summary>
    private void DrawCameras(PixelArea screen, int first, int last)
    {
        for (var i = 0; i < Camera.All.Count; i++)
        {
            var camera = Camera.All[i];
            // A camera without an order gets the lowest one and so falls into the first range,
            // beneath the canvases.
            var order = camera.OverCanvasOrder ?? int.MinValue;
            if (camera.Target is not null || order < first || order > last || screen.Part(camera.Viewport) is not { IsEmpty: false } area)
                continue;

            Draw(camera, new(0, area), keepsPicture: true);
            for (var j = 0; j < Canvas.All.Count; j++)
            {
                if (Canvas.All[j] is { IsShown: true } canvas && canvas.Viewer == camera)
                    Draw(canvas, screen);
            }
        }
    }

    private void Draw(Canvas canvas, PixelArea screen)
    {
        Gpu.Target = new(0, screen);
        resources.Quads.BeginScreen();
        canvases.Paint(canvas, screen.Width);
        resources.Quads.Flush();
    }

    private void Draw(Camera camera, DrawTarget target, bool keepsPicture)
    {
        // Gather comes first, because IsEmpty and HasSolids below are about this camera's view.
        world.Gather(camera);
        var isLayer = keepsPicture && camera.Backdrop == Backdrop.None;
        // A camera without a backdrop and with nothing to show would leave the picture as it is.
        // One with a backdrop must still paint it.
        if (isLayer && world.IsEmpty)
            return;
        if (!Graphics.HighQuality || !world.HasSolids)
        {
            world.Draw(target, keepsPicture);
            return;
        }

        var picture = resources.PictureSurfaces[(target.Area.Width, target.Area.Height)];
        world.Draw(picture.Target, keepsPicture: false);
        Gpu.Target = target;
        // A layer is laid over what is there, so earlier cameras and canvases show through its
        // empty parts; otherwise the picture replaces the area.
        resources.Quads.Cover(picture.Texture, isOver: isLayer);
    }
}
