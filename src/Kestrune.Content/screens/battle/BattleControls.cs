namespace Kestrune.Content;

/// <summary>What the player works a battle with: the sticks, the aim line and the buttons.</summary>
internal sealed class BattleControls(Node scene, Node canvas)
{
    public Sticks Sticks { get; } = new(scene);

    public ArrowLine AimLine { get; } = AddAimLine(scene);

    public Node Skill { get; } = canvas.AddSkillDial();

    public Node Jump { get; } = AddJumpButton(canvas, () => GameMgr.Instance.Jump());

    /// <summary>Shown in the ball game.</summary>
    public Node Pass { get; } = canvas
        .AddIconButton(At.BottomRight(248, 32, 88, 80), Theme.Blue, "ball", PassButton.ClickPassBtn)
        .Silent().WithKey(Key.Q).Named("Pass").Hidden().Node;

    /// <summary>Shown to a player who is out of a battle that goes on.</summary>
    public Node Leave { get; } = canvas
        .AddButton(At.BottomRight(24, 32, 176, 64), Theme.Red, "BATTLE_LEAVE", () => GameMgr.Instance.ClickExit(), "exit")
        .Named("Leave").Hidden().Node;

    public static Node AddJumpButton(Node canvas, Action onClick) =>
        canvas.AddIconButton(At.BottomRight(24, 32, 88, 80), Theme.Blue, "jump", onClick).Silent().WithKey(Key.Space).Named("Jump").Node;

    private static ArrowLine AddAimLine(Node scene)
    {
        var line = scene.AddChild("aim line").Hidden();
        var dots = new Material("aim line") { Blending = Blending.Fade, IsLit = false, Texture = Catalog.Load<Sprite>("battle/aim_line") };

        // More than opaque, so that the faint red of an armed skill still shows against scenery.
        dots.Color = Color.White.WithAlpha(4.5f);
        var ribbon = line.Add(new LineRenderer { Material = dots, StartWidth = 0.8f, EndWidth = 0.8f, TextureLength = 1.2f });
        return line.Add(new ArrowLine { lineRenderer = ribbon });
    }
}
