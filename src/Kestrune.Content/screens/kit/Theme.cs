namespace Kestrune.Content;

/// <summary>The interface's one look: its colours, its text styles and the sprites drawn from them.</summary>
public static class Theme
{
    public const float ButtonLip = 6f;
    public const float ButtonSink = 4f;
    public const float TitleBarHeight = 64f;
    public const float PopupTitleHeight = 56f;

    public static readonly Color Ink = Color.Hex(0x0B1226);
    public static readonly Color Navy = Color.Hex(0x16213E);
    public static readonly Color Slate = Color.Hex(0x24345C);
    public static readonly Color Steel = Color.Hex(0x3A5190);
    public static readonly Color Mist = Color.Hex(0xB4C6EE);
    public static readonly Color Yellow = Color.Hex(0xFFC62E);
    public static readonly Color Blue = Color.Hex(0x2E8BFF);
    public static readonly Color Green = Color.Hex(0x4CD137);
    public static readonly Color Red = Color.Hex(0xFF4D4D);
    public static readonly Color Purple = Color.Hex(0xA45CFF);
    public static readonly Color Dimmer = Color.Hex(0x050A1A, 0.72f);

    public static readonly TextStyle Huge = new(56f, Color.White);
    public static readonly TextStyle Title = new(32f, Color.White);
    public static readonly TextStyle Heading = new(24f, Color.White);
    public static readonly TextStyle Normal = new(20f, Color.White);
    public static readonly TextStyle Small = new(16f, Color.White);
    public static readonly TextStyle Body = new(20f, Color.White, Wraps: true);
    public static readonly TextStyle Note = new(16f, Mist, Wraps: true);

    /// <summary>A raised navy sheet with a light top edge and a soft shadow.</summary>
    public static readonly Sprite Panel = Svg(96, 96, "40 36 40 44", "16 12 16 20", $"""
        <filter id="soft" x="-50%" y="-50%" width="200%" height="200%"><feGaussianBlur stdDeviation="5"/></filter>
        <rect x="16" y="18" width="64" height="64" rx="16" opacity=".5" filter="url(#soft)"/>
        {Box(16, 12, 64, 64, 16, Ink)}{Box(18.5f, 14.5f, 59, 59, 13.5f, Steel.Lighter(0.12f))}{Box(18.5f, 17, 59, 56.5f, 13.5f, Slate)}
        """);

    /// <summary>A lighter tile that lies on a panel or in a list.</summary>
    public static readonly Sprite Card = Tile(Color.Hex(0x334A86));

    /// <summary>The tile of a list's chosen row.</summary>
    public static readonly Sprite ChosenCard = Tile(Blue.Darker(0.12f));

    /// <summary>A white tile, to be tinted.</summary>
    public static readonly Sprite Plate = Tile(Color.Hex(0xF2F2F2));

    /// <summary>A dark hollow in a panel.</summary>
    public static readonly Sprite Well = Svg(48, 48, "18", "0",
        Box(0, 0, 48, 48, 12, Steel.Darker(0.1f)) + Box(0, 0, 48, 46.5f, 12, Ink) + Box(1, 3, 46, 43.5f, 11, Navy));

    /// <summary>A flat white rounded rectangle, to be tinted.</summary>
    public static readonly Sprite Rounded = Svg(32, 32, "12", "0", Box(0, 0, 32, 32, 10, Color.White));

    /// <summary>A flat white shape with fully round ends, up to 48 units high.</summary>
    public static readonly Sprite Capsule = Svg(52, 52, "25", "0", Box(0, 0, 52, 52, 25, Color.White));

    /// <summary>A flat white circle.</summary>
    public static readonly Sprite Disc = Svg(64, 64, "0", "0", Box(0, 0, 64, 64, 32, Color.White));

    /// <summary>A white frame that hangs just outside its rectangle, to mark the chosen card.</summary>
    public static readonly Sprite Selection = Svg(56, 56, "22", "3",
        """<rect x="2" y="2" width="52" height="52" rx="13" fill="none" stroke="#fff" stroke-width="4"/>""");

    /// <summary>A white light that fades to its edge.</summary>
    public static readonly Sprite Glow = Svg(128, 128, "0", "0", """
        <radialGradient id="g"><stop stop-color="#fff"/><stop offset=".45" stop-color="#fff" stop-opacity=".4"/>
        <stop offset="1" stop-color="#fff" stop-opacity="0"/></radialGradient><circle cx="64" cy="64" r="64" fill="url(#g)"/>
        """);

    /// <summary>A white veil that is thick at the screen's edges and thin in its middle, to be tinted.</summary>
    public static readonly Sprite Vignette = Svg(128, 128, "0", "0", """
        <radialGradient id="g" r=".7"><stop offset=".3" stop-color="#fff" stop-opacity=".15"/><stop offset="1" stop-color="#fff"/>
        </radialGradient><path d="M0 0h128v128H0z" fill="url(#g)"/>
        """);

    public static readonly Sprite Pill = Svg(40, 40, "16", "0",
        Box(0, 0, 40, 40, 14, Ink) + Box(2, 2, 36, 36, 12, Steel) + Box(2, 4, 36, 34, 12, Navy));

    /// <summary>What a passing message lies on. Its pale rim sets it off from any screen.</summary>
    public static readonly Sprite Toast = Svg(40, 40, "16", "3",
        Box(0, 0, 40, 40, 15, Ink) + Box(2, 2, 36, 36, 13, Mist) + Box(4, 4, 32, 32, 11, Ink));

    /// <summary>The light on a <see cref="ButtonFace"/>, apart from it, so that a tint of the face cannot put it out.</summary>
    public static readonly Sprite Gloss = Svg(48, 42, "16 18 16 12", "0", """
        <linearGradient id="g" x2="0" y2="1"><stop stop-color="#fff" stop-opacity=".32"/>
        <stop offset="1" stop-color="#fff" stop-opacity=".2"/></linearGradient>
        <rect x="2.5" y="2.5" width="43" height="37" rx="9.5" fill="url(#g)"/>
        <path d="M2.5 12q0-9.5 9.5-9.5h24q9.5 0 9.5 9.5v2.5q0-9.5-9.5-9.5H12q-9.5 0-9.5 9.5z" fill="#fff" opacity=".4"/>
        <rect x="7" y="7.5" width="7" height="3.5" rx="1.75" fill="#fff" opacity=".6"/>
        """);

    public static readonly Sprite Badge = DrawBadge(Red);

    /// <summary>A badge for good news, which asks nothing of the player.</summary>
    public static readonly Sprite GreenBadge = DrawBadge(Green.Darker(0.1f));

    public static readonly Sprite KeyCap = Svg(28, 28, "10", "0",
        Box(0, 0, 28, 28, 7, Ink) + Box(2, 2, 24, 24, 5, Mist.Darker(0.2f)) + Box(2, 2, 24, 20.5f, 5, Color.White));

    /// <summary>A glossy white bar, to be tinted.</summary>
    public static readonly Sprite GaugeFill = Svg(16, 32, "0", "0", """
        <path d="M0 0h16v32H0z" fill="#E6E6E6"/><path d="M0 0h16v13H0z" fill="#fff"/><path d="M0 25h16v7H0z" fill="#BDBDBD"/>
        """);

    /// <summary>The dark rim that lies over a gauge and rounds its corners.</summary>
    public static readonly Sprite GaugeRim = Svg(20, 20, "8", "0",
        $"""<rect x="1.5" y="1.5" width="17" height="17" rx="5" fill="none" stroke="{Hex(Ink)}" stroke-width="3"/>""");

    public static readonly Sprite PopupTitle = Svg(64, 56, "24 20 24 12", "0", $"""
        <path d="M0 56V16Q0 0 16 0H48Q64 0 64 16V56z" fill="{Hex(Ink)}"/>
        <path d="M2.5 53.5V16Q2.5 2.5 16 2.5H48Q61.5 2.5 61.5 16V53.5z" fill="{Hex(Blue.Lighter(0.4f))}"/>
        {Fade("f", Blue, Blue.Darker(0.18f))}<path d="M2.5 53.5V18Q2.5 5 16 5H48Q61.5 5 61.5 18V53.5z" fill="url(#f)"/>
        <path d="M2.5 49.5h59v4h-59z" fill="{Hex(Blue.Darker(0.42f))}"/>
        """);

    public static readonly Sprite TitleBar = Svg(16, 74, "4 4 4 20", "0 0 0 10", $"""
        {Fade("f", Slate, Navy)}<path d="M0 0h16v64H0z" fill="url(#f)"/><path d="M0 59h16v2.5H0z" fill="{Hex(Steel)}"/>
        <path d="M0 61.5h16V64H0z" fill="{Hex(Ink)}"/><path d="M0 64h16v5H0z" opacity=".2"/>
        """);

    /// <summary>What lies behind a full screen: a lit blue wall with faint slanted bands.</summary>
    public static readonly Sprite Backdrop = Svg(1063, 598, "0", "0", $"""
        <radialGradient id="g" cx=".5" cy=".42" r=".75"><stop stop-color="#3B8CF0"/><stop offset=".55" stop-color="#2459C0"/>
        <stop offset="1" stop-color="#172F7C"/></radialGradient><path d="M0 0h1063v598H0z" fill="url(#g)"/>
        <path fill="#fff" opacity=".04" d="{string.Concat(Enumerable.Range(0, 12).Select(band => $"M{band * 120} 0h60l-340 598h-60z"))}"/>
        """);

    private static readonly Dictionary<Color, Sprite> buttonFaces = [];
    private static readonly Dictionary<Sprite, Sprite> sunkenFaces = [];

    /// <summary>A thick button with a darker lower lip.</summary>
    public static Sprite ButtonFace(Color color)
    {
        lock (buttonFaces)
        {
            if (buttonFaces.TryGetValue(color, out var known))
                return known;
            var face = buttonFaces[color] = DrawButton(color, 0f);
            sunkenFaces[face] = DrawButton(color, ButtonSink);
            return face;
        }
    }

    /// <summary>The pressed look of a <see cref="ButtonFace"/>; any other sprite has none.</summary>
    public static Sprite? Sunken(Sprite? face)
    {
        lock (buttonFaces)
            return face is null ? null : sunkenFaces.GetValueOrDefault(face);
    }

    /// <summary>A sprite of the common icon set, such as "coin".</summary>
    public static Sprite? Icon(string name) => Catalog.Load<Sprite>($"icon/{name}");

    /// <summary>The emblem of a <see cref="GameMode"/>.</summary>
    public static Sprite? ModeIcon(int mode) => Icon(mode switch
    {
        GameMode.Duel => "mode_duel",
        GameMode.FreeForAll => "mode_free",
        GameMode.Ball => "mode_ball",
        GameMode.Capture => "mode_capture",
        GameMode.Defence => "mode_defence",
        _ => "mode_team",
    });

    private static SvgSprite DrawButton(Color color, float sink) => Svg(48, 52, "16 18 16 22", "0 0 0 4", FormattableString.Invariant($"""
        <rect y="10" width="48" height="{42 - sink}" rx="12" opacity=".25"/>
        {Box(0, sink, 48, 48 - sink, 12, Ink)}{Box(2.5f, 2.5f + sink, 43, 43 - sink, 9.5f, Shade(color))}
        {Box(2.5f, 2.5f + sink, 43, 43 - ButtonLip, 9.5f, color.Lighter(0.55f))}
        {Fade("f", color.Lighter(0.16f), color)}
        <rect x="2.5" y="{5 + sink}" width="43" height="{40.5f - ButtonLip}" rx="9.5" fill="url(#f)"/>
        <rect x="7" y="{7.5f + sink}" width="7" height="3.5" rx="1.75" fill="#fff" opacity=".7"/>
        """));

    private static SvgSprite DrawBadge(Color color) => Svg(28, 28, "13.5", "0",
        Box(0, 0, 28, 28, 13.5f, Ink) + Box(2, 2, 24, 24, 11.5f, Color.White) + Box(3.5f, 3.5f, 21, 21, 10, color));

    private static SvgSprite Tile(Color color) => Svg(48, 48, "18", "0",
        Box(0, 0, 48, 48, 12, Ink) + Box(2, 2, 44, 44, 10, color.Darker(0.3f)) + Box(2, 2, 44, 40, 10, color.Lighter(0.22f)) +
        Box(2, 4, 44, 38, 10, color));

    /// <summary>A darker colour that stays rich: the weaker channels fall more, so yellow turns amber and not olive.</summary>
    private static Color Shade(Color color) => Maths.Lerp(color, color * color, 0.8f).Darker(0.24f);

    private static string Box(float x, float y, float width, float height, float radius, Color color) =>
        FormattableString.Invariant($"""<rect x="{x}" y="{y}" width="{width}" height="{height}" rx="{radius}" fill="{Hex(color)}"/>""");

    private static string Fade(string id, Color top, Color bottom) => $"""
        <linearGradient id="{id}" x2="0" y2="1">
        <stop stop-color="{Hex(top)}"/><stop offset="1" stop-color="{Hex(bottom)}"/></linearGradient>
        """;

    private static string Hex(Color color) => $"#{(int)(color.R * 255.5f):X2}{(int)(color.G * 255.5f):X2}{(int)(color.B * 255.5f):X2}";

    private static SvgSprite Svg(int width, int height, string border, string bleed, string shapes) => new($"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}" data-border="{border}" data-bleed="{bleed}">{shapes}</svg>
        """);
}

/// <summary>How a label is set. Vary one with <c>with</c>.</summary>
public sealed record TextStyle(float Size, Color Color, bool Wraps = false, Align Align = Align.Center)
{
    public TextStyle Left => this with { Align = Align.Left };

    public TextStyle Right => this with { Align = Align.Right };

    public TextStyle In(Color color) => this with { Color = color };
}
