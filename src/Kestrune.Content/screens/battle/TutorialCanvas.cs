/*
 * Builds the whole tutorial as one tree: a canvas with a lesson per step, the signpost and the
 * taught buttons, and an opening splash one order above it. All lessons exist from the start, with
 * only the Drive one active, and the Tutorial component on the root receives them together with
 * the buttons. Each lesson is put together from its step number, which selects the text, the
 * lamps, the illustration and the pointer.
 */
namespace Kestrune.Content;

/// <summary>The tutorial's canvas: an instruction for each step, with drawn keys and mouse, and the buttons that it teaches.</summary>
internal static class TutorialCanvas
{
    private const float CapSize = 44f;

    public static Node Build()
    {
        var root = new Node("Canvas_Tutorial");
        var canvas = root.AddChild(Ui.ScreenCanvas("lessons", BattleHud.Order));
        var splash = WaitScreen.AddSplash(root.AddChild(Ui.ScreenCanvas("opening", BattleHud.Order + 1)));
        splash.SetActive(true);
        Signpost.AddTo(canvas);

        // Enum.GetValues sorts by value, so the lessons stand in step order. The click handlers
        // look up Tutorial.Instance when they are clicked, as the component does not exist yet
        // while its buttons are made; without an instance a click does nothing.
        root.Add(new Tutorial
        {
            m_tutorial = [.. Enum.GetValues<TutorialStep>().Select(step => AddLesson(canvas, step))],
            m_btnSkill = canvas.AddSkillDial(),
            m_btnJump = BattleControls.AddJumpButton(canvas, () => Tutorial.Instance?.ClickJump()).Hidden(),
            m_btnExit = canvas
                .AddButton(At.TopRight(16, 24, 144, 48), Theme.Red, "TUTORIAL_SKIP", () => Tutorial.Instance?.FinishTutorial())
                .Named("Skip").Hidden().Node,
            logo = splash.Get<LogoDesc>(),
        });
        return root;
    }

    private static Node AddLesson(Node canvas, TutorialStep step)
    {
        var lesson = canvas.AddBox(At.Fill(), $"lesson {step}");
        lesson.SetActive(step == TutorialStep.Drive);

        // These steps need a drag on the aiming side, so the frame is added before the sheet and
        // lies beneath it.
        if (step is TutorialStep.Fire or TutorialStep.FireAgain or TutorialStep.Skill)
            MarkAimingHalf(lesson);

        // An image, since a panel would keep the pointer from the sticks.
        var sheet = lesson.AddImage(At.Top(0, 16, 688, 104), Theme.Panel).Node;
        Illustrate(sheet.AddWell(At.LeftColumn(12, 128, margin: 12)), step);
        // The text key holds the step's number, so inserting or reordering steps means renumbering
        // the TUTORIAL_ texts.
        sheet.AddText(At.Fill(156, 10, 20, 26), Theme.Heading.Left with { Wraps = true }, $"TUTORIAL_{(int)step}")
            .Node.Add(new TutorialText());
        // One lamp for each step before Won. At step 2, lamps 0 and 1 are green, lamp 2 is yellow
        // and the rest are navy; at Won all are green.
        for (var lamp = 0; lamp < (int)TutorialStep.Won; lamp++)
            sheet.AddImage(At.BottomLeft(156 + 32 * lamp, 14, 26, 8), Theme.Capsule, LampColor(lamp - (int)step));

        PointAtControl(lesson, step);
        return lesson;
    }

    private static Color LampColor(int stepsAhead) => stepsAhead switch
    {
        < 0 => Theme.Green,
        0 => Theme.Yellow,
        _ => Theme.Navy,
    };

    /// <summary>
    /// Steps that teach a key get drawn key caps, the others a single picture. A step without a
    /// case of its own falls through to the trophy.
    /// </summary>
    private static void Illustrate(Node well, TutorialStep step)
    {
        switch (step)
        {
            case TutorialStep.Drive:
                AddKey(well, -26, CapSize, "A");
                AddKey(well, 26, CapSize, "D");
                break;
            case TutorialStep.Skill:
                AddKey(well, -28, CapSize, "E");
                well.AddPicture(At.Center(28, 0, 60, 60), "battle/mouse");
                break;
            case TutorialStep.Jump:
                AddKey(well, 0, 104, "Space");
                break;
            default:
                well.AddPicture(At.Fill(8), step switch
                {
                    TutorialStep.Fire or TutorialStep.FireAgain => "battle/mouse",
                    TutorialStep.Crate => "battle/crate",
                    TutorialStep.Gem => "battle/gem",
                    TutorialStep.Bush => "battle/bush",
                    TutorialStep.Fight => "icon/mode_duel",
                    _ => "icon/trophy",
                });
                break;
        }
    }

    /// <summary>Frames the right half of the screen, the only one in which a drag aims.</summary>
    private static void MarkAimingHalf(Node lesson)
    {
        const float line = 4f;
        // Two columns without a gap; index 1 is the right one.
        var half = lesson.AddBox(At.Fill().Columns(2, 0)[1], "aiming half");
        half.AddImage(At.Fill(), null, Theme.Yellow.WithAlpha(0.14f));
        foreach (var edge in new[] { At.LeftColumn(0, line), At.RightColumn(0, line), At.TopRow(0, line), At.BottomRow(0, line) })
            half.AddImage(edge, null, Theme.Yellow);

        var caption = half.AddImage(At.Top(0, 136, 336, 40), Theme.Capsule, Theme.Ink.WithAlpha(0.8f)).Node;
        caption.AddText(At.Fill(16, 2, 16, 4), Theme.Normal.In(Theme.Yellow), "TUTORIAL_AIM_HERE");
    }

    /// <summary>
    /// Relies on the key cap having a label beneath it; without one this throws. The size is set
    /// afterwards so that all caps read alike, whatever their width.
    /// </summary>
    private static void AddKey(Node well, float x, float width, string name) =>
        well.AddKeyCap(At.Center(x, 0, width, CapSize), name).FindBelow<Label>()!.FontSize = Theme.Heading.Size;

    /// <summary>
    /// Only Fire, Skill and Jump get a pointer. The offsets are fixed by hand to suit the controls'
    /// own spots, so moving a button means moving its arrow here.
    /// </summary>
    private static void PointAtControl(Node lesson, TutorialStep step)
    {
        if (step == TutorialStep.Fire)
            ShowDrag(lesson.AddBox(At.BottomRight(300, 200, 0, 0), "drag"));
        else if (step == TutorialStep.Skill)
            AddArrow(At.BottomRight(152, 128, 56, 56));
        else if (step == TutorialStep.Jump)
            AddArrow(At.BottomRight(40, 112, 56, 56));

        void AddArrow(Spot spot) => lesson.AddPicture(spot, "battle/marker").Node.Add(new Tutorial_Arrow());
    }

    /// <summary>A mouse that shows the drag, again and again.</summary>
    private static void ShowDrag(Node start)
    {
        const int dots = 6;
        var reach = new Vector3(104f, 84f, 0f);
        // Draws seven discs, since both ends count. The large one marks where the drag starts, and
        // dot 3 lies halfway at (52, 42).
        for (var dot = 0; dot <= dots; dot++)
        {
            var (place, size) = (reach * dot / dots, dot == 0 ? 24f : 12f);
            start.AddImage(At.Center(place.X, place.Y, size, size), Theme.Disc, Theme.Ink).Node.AddImage(At.Fill(2), Theme.Disc);
        }

        var mouse = start.AddPicture(At.Center(0, 0, 64, 64), "battle/mouse");
        // The mouse fades in and rests until 0.4 s, arrives at 1.3 s and has faded out by 2 s, so
        // its jump back to the start of the loop is not seen.
        mouse.Node.Add(new ClipPlayer(new Clip("drag", 2f) { Loops = true }
            .Move(mouse.Node, (0f, Vector3.Zero), (0.4f, Vector3.Zero), (1.3f, reach, Pace.Smooth))
            .Drive(alpha => mouse.Alpha = alpha, (0f, 0f), (0.2f, 1f), (1.7f, 1f), (2f, 0f))));
    }
}
