namespace Kestrune.Content;

/// <summary>What the player works a battle with: the sticks, the aim line and the buttons.</summary>
internal sealed class BattleControls(Node scene, Node canvas)
{
    public Node DriveStick { get; } = scene.AddChild("drive stick");

    public Joystick AimStick { get; } = scene.AddChild("aim stick").Add(new Joystick());

    public ArrowLine AimLine { get; } = AddAimLine(scene);

    public Node Skill { get; } = canvas.AddSkillDial();

    public Node Jump { get; } = AddJumpButton(canvas, () => GameMgr.Instance.Jump());

    /// <summary>Shown in the ball game.</summary>
    public Node Pass { get; } = canvas
        .AddIconButton(At.BottomRight(128, 32, 88, 80), Theme.Blue, "ball").Silent().WithKey(Key.Q).Named("Pass").Hidden().Node;

    /// <summary>Shown to a player who is out of a battle that goes on.</summary>
    public Node Leave { get; } = canvas
        .AddButton(At.Bottom(0, 32, 208, 64), Theme.Red, "BATTLE_LEAVE", () => GameMgr.Instance.ClickExit(), "exit")
        .Named("Leave").Hidden().Node;

    public static Node AddJumpButton(Node canvas, Action onClick) =>
        canvas.AddIconButton(At.BottomRight(24, 32, 88, 80), Theme.Blue, "jump", onClick).Silent().WithKey(Key.Space).Named("Jump").Node;

    private static ArrowLine AddAimLine(Node scene)
    {
        var line = scene.AddChild("aim line").Hidden();
        return line.Add(new ArrowLine { lineRenderer = line.Add(new LineRenderer()) });
    }
}
