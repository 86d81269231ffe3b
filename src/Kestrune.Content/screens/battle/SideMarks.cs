namespace Kestrune.Content;

/// <summary>
/// Says which side is the player's. The bars over tanks show team mates in blue and enemies in red, so whatever the HUD shows
/// of a side takes the same colours: the player's own side is blue, wherever it stands.
/// </summary>
internal static class SideMarks
{
    /// <summary>How long a unit of a sign's canvas is in the world.</summary>
    private const float WorldUnits = 0.045f;

    /// <summary>A tab in the player's own colour, which only that side's players see.</summary>
    public static void AddTeamTab(this Node parent, Spot spot, bool isLeft, int? onlyInMode = null)
    {
        var tab = parent.AddCard(spot, Theme.Blue).Named("team tab").Hidden().Node;
        tab.AddText(At.Fill(8, 0, 8, 4), Theme.Small, "BATTLE_YOUR_TEAM");
        tab.ShowWhile(() => IsOwnSide(isLeft) && (onlyInMode is null || onlyInMode == GameMgr.Mode));
    }

    /// <summary>Keeps an image in the colour in which the player sees a side.</summary>
    public static void TintBySide(this Image image, bool isLeft) => image.Node.Add(new SideTint(image, isLeft));

    /// <summary>
    /// Blue for the player's own side and red for the other. Without teams, or before the player has a seat, the left is blue.
    /// </summary>
    public static Color ColorOf(bool isLeft)
    {
        var (own, other) = (IsOwnSide(isLeft), IsOwnSide(!isLeft));
        return own == other ? (isLeft ? Theme.Blue : Theme.Red) : (own ? Theme.Blue : Theme.Red);
    }

    /// <summary>A sign over what a side holds, which tells that side to defend it and the other what to do to it.</summary>
    /// <param name="isHeldByLeft">Null while nobody holds it.</param>
    public static void AddGoalSign(
        this Node arena, Vector3 place, Func<bool?> isHeldByLeft, string attackIcon = "damage", string attackKey = "BATTLE_ATTACK")
    {
        var canvas = arena.AddChild(Ui.WorldCanvas("goal sign", WorldUnits));
        canvas.LocalPosition = place;
        AddSign(forHolder: true, Theme.Green, "shield", "BATTLE_DEFEND");
        AddSign(forHolder: false, Theme.Yellow, attackIcon, attackKey);

        void AddSign(bool forHolder, Color color, string icon, string key)
        {
            var sign = canvas.AddCard(At.Center(0, 0, 136, 40), color).Named(key).Hidden().Node;
            sign.AddIcon(At.Left(-12, 2, 48, 48), icon);
            sign.AddText(At.Fill(38, 0, 8, 4), Theme.Normal, key);
            sign.ShowWhile(() => isHeldByLeft() is { } isLeft && IsOwnSide(forHolder ? isLeft : !isLeft));
        }
    }

    /// <summary>Neither side is, in a game without teams or in an arena that is only looked at.</summary>
    private static bool IsOwnSide(bool isLeft) =>
        GameMgr.Instance is { } battle && Seats.AreMates(battle.m_iGameMode, GameMgr.m_iMyIndex, isLeft ? 0 : Global.MAX_PLAYER - 1);

    private sealed class SideTint(Image image, bool isLeft) : Component
    {
        protected override void OnEnable() => OnLateFrame();

        protected override void OnLateFrame() => image.Color = ColorOf(isLeft);
    }
}
