namespace Kestrune.Content;

/// <summary>The round skill gauge, which turns into a glowing button when it is full.</summary>
internal static class SkillDial
{
    private static readonly Sprite rays = new SvgSprite($"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-64 -64 128 128"><g fill="#FFF3B0">
        {string.Concat(Enumerable.Range(0, 12).Select(ray => $"""<path transform="rotate({ray * 30})" d="M-9-40 0-64 9-40z"/>"""))}
        </g></svg>
        """);

    public static Node AddSkillDial(this Node canvas)
    {
        var dial = canvas.AddImage(At.BottomRight(136, 32, 88, 88), Theme.Disc, Theme.Ink).Named("skill dial").Node;
        dial.AddImage(At.Fill(3), Theme.Disc, Theme.Steel);
        var gauge = dial.AddImage(At.Fill(3), Theme.Disc, Theme.Yellow);
        gauge.FillMode = FillMode.Clockwise;
        dial.AddImage(At.Fill(12), Theme.Disc, Theme.Ink);
        dial.AddImage(At.Fill(14), Theme.Disc, Theme.Slate);
        dial.AddIcon(At.Fill(22), "skill").IsGrey = true;

        var button = dial.AddImage(At.Fill(-20), rays).Named("Skill").Node.Add(new Button { Shortcut = Key.E });
        var icon = dial.AddIcon(At.Fill(14), "skill");
        dial.AddKeyCap(At.Bottom(0, -16, 28, 28), nameof(Key.E));

        var skill = dial.Add(new Skill { m_gage = gauge, m_SkillBtn = button.Node, m_imgSkill = icon });
        button.Clicked += skill.ClickSkill;
        return dial;
    }
}
