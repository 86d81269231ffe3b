using System.Diagnostics;
using Raylib_cs;
using SkiaSharp;

namespace Kestrune.Desktop;

/// <summary>The game's one window. <see cref="Run"/> plays in it; a tool may step the game itself and ask for single pictures.</summary>
/// <remarks>Opening it where there is no display or no OpenGL 3.3 ends the program, with a sentence that says so.</remarks>
public sealed unsafe class GameWindow : IDisposable
{
    private const int MinimisedPollMilliseconds = 15;
    private const int IconPixels = 128;

    private readonly Compositor compositor;
    private readonly InputReader input = new();
    private readonly bool waitsForMonitor;
    private CursorShape cursor;
    private bool isClosing;
    private int shownScene = Scenes.None;

    /// <param name="waitsForMonitor">Off, pictures are shown as fast as they can be drawn.</param>
    public GameWindow(int width = 1280, int height = 720, bool waitsForMonitor = true)
    {
        this.waitsForMonitor = waitsForMonitor;
        NativeHeap.Configure();
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow;
        Raylib.SetConfigFlags(waitsForMonitor ? flags | ConfigFlags.VSyncHint : flags);
        WindowLibraryLog.Watch(() => Raylib.InitWindow(width, height, "Kestrune"));
        Raylib.SetWindowMinSize(480, 270);
        Raylib.SetExitKey(KeyboardKey.Null);
        compositor = new();
        compositor.Reserve(Pixels);
    }

    /// <summary>Raised by <see cref="Run"/> after each picture.</summary>
    public event Action? PictureShown;

    /// <summary>Where the game's screen lies in the window, in the mouse's coordinates.</summary>
    public static Rect ScreenInWindow => Fit(new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));

    private static PixelArea Pixels => new(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Begins to prepare the catalogue's sprites on another thread. The window need not be open yet.</summary>
    public static void WarmUp() => SvgRasteriser.WarmUp([.. Catalog.Paths<Sprite>()]);

    /// <summary>What is logged with a scene's first picture.</summary>
    public static string NewsOf(int scene) => $"Scene {scene} is on the screen.";

    /// <summary>Plays in real time until the window is closed or <paramref name="isOver"/> says so.</summary>
    /// <param name="isAwaited">Whether the game must go on, unseen and unheard, while the window is minimised.</param>
    public void Run(Func<bool> isOver, Func<bool>? isAwaited = null)
    {
        var pacer = new FramePacer();
        var lastTime = Stopwatch.GetTimestamp();
        while (PumpEvents() && !isOver())
        {
            if (Raylib.IsWindowMinimized())
            {
                SitOutPause(isAwaited ?? (() => false));
                lastTime = Stopwatch.GetTimestamp();
            }

            var now = Stopwatch.GetTimestamp();
            var frames = pacer.FramesDue(Stopwatch.GetElapsedTime(lastTime, now).TotalSeconds);
            lastTime = now;
            for (var frame = 0; frame < frames; frame++)
                FrameLoop.Step();

            // Without a new frame the picture would be the same again.
            if (frames == 0 && waitsForMonitor)
            {
                Thread.Sleep(TimeSpan.FromSeconds(pacer.SecondsToNextFrame));
                continue;
            }

            Draw();
            PictureShown?.Invoke();
        }
    }

    /// <summary>Gives the window its picture in the title bar and the task bar, where the system shows one.</summary>
    public void SetIcon(SvgSprite sprite)
    {
        using var icon = SvgRasteriser.Draw(sprite, IconPixels, IconPixels);
        fixed (byte* pixels = icon.Pixels)
        {
            var format = PixelFormat.UncompressedR8G8B8A8;
            Raylib.SetWindowIcon(new() { Data = pixels, Width = IconPixels, Height = IconPixels, Mipmaps = 1, Format = format });
        }
    }

    /// <summary>Takes in what happened to the window. False once it has been asked to close.</summary>
    public bool PumpEvents()
    {
        input.Poll();
        ShowCursor();
        if (input.FillScreenPressed)
            Raylib.ToggleBorderlessWindowed();
        isClosing |= Raylib.WindowShouldClose();
        return !isClosing;
    }

    /// <summary>Draws the stage as it is now, and shows it.</summary>
    public void Draw()
    {
        Compose();
        Raylib.SwapScreenBuffer();
        if (shownScene != Scenes.Current)
            Log.Info(NewsOf(shownScene = Scenes.Current));
    }

    /// <summary>Draws the stage as it is now, and returns the window's pixels.</summary>
    public SKBitmap Capture()
    {
        Compose();
        var (_, _, width, height) = Pixels;
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var pixels = Rlgl.ReadScreenPixels(width, height);
        Buffer.MemoryCopy(pixels, (void*)bitmap.GetPixels(), bitmap.ByteCount, bitmap.ByteCount);
        Raylib.MemFree(pixels);
        return bitmap;
    }

    /// <summary>Draws the stage as it is now into a PNG file, making its folder if need be.</summary>
    public void SavePicture(string path)
    {
        using var bitmap = Capture();
        bitmap.SaveAsPng(path);
    }

    public void Dispose()
    {
        compositor.Dispose();
        Raylib.CloseWindow();
    }

    private static Rect Fit(Vector2 window)
    {
        var size = Screen.Size * MathF.Min(window.X / Screen.Width, window.Y / Screen.Height);
        return new((window - size) / 2f, size);
    }

    private void ShowCursor()
    {
        if (cursor == Cursor.Shape)
            return;
        cursor = Cursor.Shape;
        Raylib.SetMouseCursor(cursor switch
        {
            CursorShape.Hand => MouseCursor.PointingHand,
            CursorShape.Caret => MouseCursor.IBeam,
            CursorShape.Crosshair => MouseCursor.Crosshair,
            CursorShape.Sideways => MouseCursor.ResizeEw,
            _ => MouseCursor.Default,
        });
    }

    private void Compose()
    {
        var window = Pixels;
        if (window.IsEmpty)
            return;
        var screen = Fit(window.Size);
        compositor.Draw(window, window.Part(new(screen.Min / window.Size, screen.Size / window.Size)));
    }

    private void SitOutPause(Func<bool> isAwaited)
    {
        FrameLoop.SetPaused(true);
        Mixer.IsSuspended = true;

        // One more frame sends off whatever the game had to say about going away.
        FrameLoop.Step();
        var (pacer, lastTime) = (new FramePacer(), Stopwatch.GetTimestamp());
        while (PumpEvents() && Raylib.IsWindowMinimized())
        {
            Thread.Sleep(MinimisedPollMilliseconds);
            var now = Stopwatch.GetTimestamp();
            (var due, lastTime) = (pacer.FramesDue(Stopwatch.GetElapsedTime(lastTime, now).TotalSeconds), now);
            for (; due > 0 && isAwaited(); due--)
                FrameLoop.Step();
        }

        Mixer.IsSuspended = false;
        FrameLoop.SetPaused(false);
    }
}
