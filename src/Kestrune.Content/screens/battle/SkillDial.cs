/*
 * Stacks the dial from discs, puts the skill button over it and connects both to a Skill component
 * on the dial. Skill holds the state; Look reads it each frame to colour the face and the bolt.
 */
namespace Kestrune.Content;

/// <summary>The round skill gauge, which turns into a glowing button when it is full.</summary>
internal static class SkillDial
{
    /// <summary>
    /// Twelve wedges, one every 30 degrees.
    /// </summary>
    private static readonly Sprite rays = new SvgSprite($"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-64 -64 128 128"><g fill="#FFF3B0">
        {string.Concat(Enumerable.Range(0, 12).Select(ray => $"""<path transform="rotate({ray * 30})" d="M-9-40 0-64 9-40z"/>"""))}
        </g></svg>
        """);

    /// <summary>
    /// The circle is about 229.3 long and a dash with its gap 76.4, so three dashes fit evenly
    /// round it. A new radius needs a new dash pattern.
    /// </summary>
    private static readonly Sprite sparks = new SvgSprite("""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-41 -41 82 82">
        <circle r="36.5" fill="none" stroke="#fff" stroke-width="6" stroke-linecap="round" stroke-dasharray="22 54.4"/></svg>
        """);

    public static Node AddSkillDial(this Node canvas)
    {
        var dial = canvas.AddImage(At.BottomRight(136, 32, 88, 88), Theme.Disc, Theme.Ink).Named("skill dial").Node;
        dial.AddImage(At.Fill(3), Theme.Disc, Theme.Steel);
        var gauge = dial.AddImage(At.Fill(3), Theme.Disc, Theme.Yellow);
        gauge.FillMode = FillMode.Clockwise;
        // Covers the middle of the 82-unit gauge with a 64-unit disc, which leaves a ring 9 units
        // wide.
        dial.AddImage(At.Fill(12), Theme.Disc, Theme.Ink);
        var face = dial.AddImage(At.Fill(14), Theme.Disc);
        var bolt = dial.AddIcon(At.Fill(19), "skill");

        // The negative inset lets the rays reach 20 units beyond the dial, 128 across.
        var button = dial.AddImage(At.Fill(-20), rays).Named("Skill").Node.Add(new Button { Shortcut = Key.E });
        var chaser = dial.AddImage(At.Fill(3), sparks);
        dial.AddKeyCap(At.Bottom(0, -16, 28, 28), nameof(Key.E));

        var skill = dial.Add(new Skill { m_gage = gauge, m_SkillBtn = button.Node, m_imgSkill = chaser });
        dial.Add(new Look(skill, face, bolt));
        button.Clicked += skill.ClickSkill;
        return dial;
    }

    /// <summary>Grey while the gauge fills, bright when the skill is ready, and red like the aim line once it is armed.</summary>
    private sealed class Look(Skill skill, Image face, Image bolt) : Component
    {
        protected override void OnLateFrame()
        {
            bolt.IsGrey = !skill.m_bAvailableSkill;
            // Armed is tested first, so red wins over blue while both flags are set.
            face.Color = skill.m_bDownBtn ? Theme.Red : skill.m_bAvailableSkill ? Theme.Blue : Theme.Slate;
        }
    }
}
