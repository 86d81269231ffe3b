namespace Kestrune.Content;

/// <summary>The driving stick and the aiming stick, with the flat camera that draws them over the arena.</summary>
internal sealed class Sticks
{
    /// <summary>Full power is a drag of two units: a quarter of the stick's half of the screen.</summary>
    private const float PixelsPerUnit = 120f;

    /// <summary>Makes the longest drag that counts full power.</summary>
    private const float Sensitivity = 0.5f;

    private const float BaseSize = 1.6f;
    private const float KnobSize = 0.72f;

    // Screen points under the arenas' ground line, clear of the buttons.
    private static readonly Vector2 driveHome = new(200f, 118f);
    private static readonly Vector2 aimHome = new(1210f, 118f);

    private readonly Camera camera;

    public Sticks(Node scene)
    {
        var root = scene.AddChild("sticks");
        camera = root.AddChild("stick camera", (Screen.Size / 2f / PixelsPerUnit).WithZ(-10f)).Add(new Camera
        {
            Order = 1,
            IsOrthographic = true,
            HalfHeight = Screen.Height / 2f / PixelsPerUnit,
            LayerMask = Layers.Mask(Layers.Sticks),
            Backdrop = Backdrop.None,
        });
        Drive = AddStick(root.AddChild("drive stick"), driveHome, "battle/stick_drive", "battle/knob_drive", isRight: false);
        Aim = AddStick(root.AddChild("aim stick"), aimHome, "battle/stick_aim", "battle/knob_aim", isRight: true);
        root.SetTreeLayer(Layers.Sticks);
    }

    public Joystick Drive { get; }

    public Joystick Aim { get; }

    private static SpriteRenderer AddSprite(Node stick, Vector2 home, string path, float size, int order) =>
        stick.AddChild(path, (home / PixelsPerUnit).WithZ())
            .Add(new SpriteRenderer { Sprite = Catalog.Load<Sprite>(path), Size = new Vector2(size), SortingOrder = order });

    private Joystick AddStick(Node stick, Vector2 home, string basePath, string knobPath, bool isRight) => stick.Add(new Joystick
    {
        m_bRight = isRight,
        m_Cam = camera,
        m_fSensitive = Sensitivity,
        outerCircle = AddSprite(stick, home, basePath, BaseSize, order: 0),
        circle = AddSprite(stick, home, knobPath, KnobSize, order: 1),
    });
}
