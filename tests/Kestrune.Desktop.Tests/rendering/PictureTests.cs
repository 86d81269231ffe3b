/*
 * Compares pixels of a captured window with the colours that a scene should give. A test places
 * cards, sprites or cameras on the stage, steps the frame loop where something has to run first,
 * opens a GameWindow and hands world positions to AssertPixels, which maps them through the main
 * camera to window pixels. The graphics switches are static, so the constructor sets them before
 * each test, and a test that needs others changes them afterwards.
 */
using Kestrune.Content;
using static Kestrune.Content.Shapes;

namespace Kestrune.Desktop.Tests;

/// <summary>Opens the real window and checks its pixels. The camera sees 16 x 9 units around the origin.</summary>
public sealed class PictureTests : StageTest
{
    /// <summary>
    /// The blue part makes blending visible: red added to it gives (1, 0, 0.4), and half red over
    /// it gives (0.5, 0, 0.2).
    /// </summary>
    private static readonly Color backdrop = new(0f, 0f, 0.4f);
    private static readonly Color yellow = new(1f, 1f, 0f);

    private readonly Camera camera = PlaceCamera(new() { HalfHeight = 4.5f, Backdrop = Backdrop.Color, BackdropColor = backdrop });

    public PictureTests() => (Graphics.HighQuality, Graphics.CastShadows) = (true, false);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Things_are_drawn_where_the_camera_says_and_blend_in_depth_order(bool highQuality)
    {
        Graphics.HighQuality = highQuality;
        Show(Card(Color.Red), -6f, 3f);
        // The cards overlap between x = -6 and -5. The green one is placed later but lies farther
        // away, so red must win at -5.5 and green shows only at -4.5.
        Show(Card(Color.Green), -5f, 3f, z: 1f);
        Show(Card(Color.Green), 6f, 3f).LocalScale = new(-1f, 1f, 1f);
        Show(Card(Color.Green), 3f, 3f).LocalEuler = new(0f, 180f, 0f);
        Show(Card(Color.Green), 0f, 3f).Layer = 5;
        camera.LayerMask = ~(1 << 5);
        // Placed before the green sprite behind it, this one must still be blended after it: half
        // red over green is (0.5, 0.5, 0). In the next pair the sorting order outranks depth, so
        // the farther green covers the red.
        Place(new SpriteRenderer { Color = Color.Red.WithAlpha(0.5f) }, new(-6f, -3f, -1f));
        Place(new SpriteRenderer { Color = Color.Green }, new(-6f, -3f, 1f));
        Place(new SpriteRenderer { Color = Color.Green, SortingOrder = 1 }, new(-3f, -3f, 1f));
        Place(new SpriteRenderer { Color = Color.Red }, new(-3f, -3f, -1f));
        Place(new SpriteRenderer { Color = Color.Red, Material = Material.Light }, new(0f, -3f, 0f));
        Place(new LineRenderer { Points = [new(2f, -3f, 0f), new(4f, -3f, 0f)], StartColor = yellow, EndColor = yellow });
        Place(new Emitter { Material = Material.Overlay, Bursts = [new(1)], Colors = [yellow] }, new(6f, -3f, 0f));
        // The boxes of the row lie behind one another on the screen, but only one layer may show:
        // two layers of half red would leave (0.75, 0, 0.1) instead of (0.5, 0, 0.2).
        var ghost = Show(Box(2f, 2f, 1f).Glowing().Row(2, z: -2f), 0f, 0f);
        ghost.Get<Renderer>().Material = new("ghost") { Blending = Blending.Fade, Color = Color.Red.WithAlpha(0.5f) };
        Step(2);

        using var window = new GameWindow(640, 360);
        AssertPixels(
            window,
            (-5.5f, 3f, Color.Red),
            (-4.5f, 3f, Color.Green),
            (6f, 3f, Color.Green),
            (3f, 3f, backdrop),
            (0f, 3f, backdrop),
            (-6f, -3f, new(0.5f, 0.5f, 0f)),
            (-3f, -3f, Color.Green),
            (0f, -3f, new(1f, 0f, 0.4f)),
            (3f, -3f, yellow),
            (6f, -3f, yellow),
            (0f, 0f, new(0.5f, 0f, 0.2f)));
    }

    [Fact]
    public void Shadows_and_smoothing_can_be_switched_between_pictures()
    {
        camera.Lighting = new() { SunDirection = new(1f, 0f, 1f), Sun = Color.White, SkyFill = Color.Black, GroundFill = Color.Black };
        // Light travels along (1, 0, 1), so the small plate at z = 0 throws its shadow 3 units to
        // the right on the wall at z = 3, from x = -3 to 0. It meets the plates at 45 degrees,
        // hence 0.71 for white, and without any fill the shadow is black.
        Show(Plate(16f, 4f), 0f, 2f, z: 3f);
        Show(Plate(2f, 2f), -3f, 2f);
        Show(Card(Color.Red).Turn(z: 20f), 0f, -2.5f);
        var sunlit = new Color(0.71f, 0.71f, 0.71f);
        using var window = new GameWindow(640, 360);

        foreach (var on in new[] { false, true, false })
        {
            (Graphics.CastShadows, Graphics.HighQuality) = (on, on);
            AssertPixels(window, (0f, 2f, on ? Color.Black : sunlit), (4f, 2f, sunlit), (-3f, 2f, sunlit));
            using var picture = window.Capture();
            // Only the slanted edges of the red card can give a partly red pixel without green,
            // since the greys of the wall have as much green as red. Such pixels appear just when
            // smoothing is on.
            Assert.Equal(on, picture.Pixels.Any(pixel => pixel is { Green: 0, Red: > 20 and < 235 }));
        }
    }

    [Fact]
    public void Smoothing_keeps_a_line_one_pixel_wide()
    {
        // The window of 640 x 360 shows 40 pixels a unit, so the line is one row of pixels high.
        Show(Plate(8f, 1f / 40f).Paint(yellow).Glowing(), 0f, 0.5125f);
        using var window = new GameWindow(640, 360);
        using var picture = window.Capture();
        var column = Enumerable.Range(0, picture.Height).Select(y => picture.GetPixel(picture.Width / 2, y)).ToArray();
        // The line's centre is 0.5125 × 40 = 20.5 pixels above the middle, the centre of a row.
        // Smeared evenly over two rows, it would leave two pixels above 40.
        Assert.Single(column, pixel => pixel.Green > 40);
        Assert.Contains(column, pixel => pixel is { Red: > 240, Green: > 240 });
    }

    [Fact]
    public void Portraits_and_camera_pictures_stand_upright()
    {
        var flag = Card(Color.Red).At(0f, 1f) + Card(Color.Green).At(0f, -1f);
        var portrait = new ModelSprite(new(64f, 64f), () => new Node().Showing(flag.ToMesh())) { Yaw = 0f, Pitch = 0f };
        Place(new SpriteRenderer { Sprite = portrait, Size = new(4f, 4f) }, new(-4f, 0f, 0f));

        Show(flag, 0f, 0f).Layer = 5;
        camera.LayerMask = ~(1 << 5);
        // This camera sees 4 x 4 units and its sprite is as large, so the flag keeps its size. It
        // is 2 units wide, so x + 1.6 lies on the sprite but beside the flag, where the backdrop
        // must show through.
        var live = PlaceCamera(new() { HalfHeight = 2f, LayerMask = 1 << 5, Backdrop = Backdrop.None, Target = new(new(64f, 64f)) });
        Place(new SpriteRenderer { Sprite = live.Target, Size = new(4f, 4f) }, new(4f, 0f, 0f));

        using var window = new GameWindow(640, 360);
        foreach (var x in new[] { -4f, 4f })
            AssertPixels(window, (x, 1f, Color.Red), (x, -1f, Color.Green), (x + 1.6f, 0f, backdrop));
    }

    [Fact]
    public void An_emitters_solid_copies_are_placed_sized_and_tinted()
    {
        // Size 2 makes the 2 x 4 flag 4 x 8, so y = 3 is covered and y = 4.4 is not. The yellow
        // tint multiplies: white becomes yellow and red stays red.
        var flag = (Card(Color.White).At(0f, 1f) + Card(Color.Red).At(0f, -1f)).ToMesh(0f);
        var emitter = new Emitter
        {
            Look = ParticleLook.Solid,
            Mesh = flag,
            Material = Material.Standard,
            Bursts = [new(1)],
            Lifetime = 10f,
            Size = 2f,
            Colors = [yellow],
        };
        Place(emitter, new(-4f, 0f, 0f));
        Step(2);

        using var window = new GameWindow(640, 360);
        AssertPixels(window, (-4f, 3f, yellow), (-4f, -3f, Color.Red), (-1f, 0f, backdrop), (-4f, 4.4f, backdrop));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_model_can_stand_between_two_canvases_in_a_window_with_bars(bool highQuality)
    {
        Graphics.HighQuality = highQuality;
        AddPanel(order: 0, Canvas.Size / 2f, Color.Green);
        AddPanel(order: 2, new(40f, 40f), yellow);
        Show(Card(Color.Red).At(0f, 0.5f), 0f, 0f).Layer = 5;
        PlaceCamera(new() { HalfHeight = 4.5f, LayerMask = 1 << 5, Backdrop = Backdrop.None, OverCanvasOrder = 1 });
        Step();

        // The picture keeps 640 x 360 pixels here, which leaves bars of 60 pixels above and below.
        // The camera's view ends at y = 4.5, so 4.4 is still backdrop and 4.6 is in the black bar.
        using var window = new GameWindow(640, 480);
        AssertPixels(window, (0f, 0f, yellow), (0f, 1f, Color.Red), (0f, -1f, Color.Green), (0f, 4.4f, backdrop), (0f, 4.6f, Color.Black));
    }

    private static Shape Card(Color color) => Plate(2f, 2f).Paint(color).Glowing();

    private static Node Show(Shape shape, float x, float y, float z = 0f) =>
        Place(new MeshRenderer { Mesh = shape.ToMesh(0f) }, new(x, y, z)).Node;

    private static Camera PlaceCamera(Camera camera)
    {
        camera.IsOrthographic = true;
        return Place(camera, new(0f, 0f, -10f));
    }

    private static void AddPanel(int order, Vector2 size, Color color) =>
        Place(new Canvas { Order = order }).Node.AddChild("panel").Add(new Image { Color = color }).Rect.Size = size;

    private void AssertPixels(GameWindow window, params (float X, float Y, Color Color)[] expected)
    {
        using var picture = window.Capture();
        var screen = GameWindow.ScreenInWindow;
        foreach (var (x, y, color) in expected)
        {
            // Screen positions count up from the bottom and picture rows down from the top, so y
            // is flipped. In a 640 x 360 window (-5.5, 3) becomes (100, 300) and is read from row
            // 60.
            var place = screen.Min + camera.WorldToScreen(new(x, y, 0f)).XY / Screen.Size * screen.Size;
            var pixel = picture.GetPixel((int)place.X, picture.Height - (int)place.Y);
            var error = Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue) - color;
            Assert.True(new Vector3(error.R, error.G, error.B).Length() < 0.06f, $"At ({x}, {y}) expected {color}, found {pixel}.");
        }
    }
}
