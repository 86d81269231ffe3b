namespace Kestrune.Game;

/// <summary>Stacks a mark at the screen's edge for each tank beyond it. A tank that hides its bar has no mark either.</summary>
public sealed class OffScreenMarks : Component
{
    /// <summary>How far a tank's middle must be beyond the edge, in pixels.</summary>
    private const float Margin = 24f;

    // From the middle of the canvas, in its units.
    private const float EdgeX = Canvas.Width / 2f - 44f;
    private const float TopY = 160f;
    private const float RowHeight = 48f;

    /// <summary>One for each seat.</summary>
    public required Mark[] m_marks;

    public required Color m_mateColor;
    public required Color m_enemyColor;

    protected override void OnLateFrame()
    {
        var (onLeft, onRight) = (0, 0);
        for (var seat = 0; seat < m_marks.Length; seat++)
        {
            var side = SideOf(GameMgr.tank[seat]);
            m_marks[seat].Root.SetActive(side != 0);
            if (side != 0)
                Show(m_marks[seat], GameMgr.tank[seat]!, side, side < 0 ? onLeft++ : onRight++);
        }
    }

    /// <returns>-1 or +1 for a tank beyond the left or the right edge, and 0 for one that needs no mark.</returns>
    private static int SideOf(Tank? tank)
    {
        if (tank is not { m_bLive: true, IsLocalSeat: false, m_Energy.IsShown: true } || Camera.Main is not { } camera)
            return 0;
        var x = camera.WorldToScreen(tank.Node.Position).X;
        return x < -Margin ? -1 : x > Screen.Width + Margin ? 1 : 0;
    }

    private void Show(Mark mark, Tank tank, int side, int row)
    {
        mark.Root.Rect!.AnchoredPosition = new Vector2(side * EdgeX, TopY - row * RowHeight);
        mark.Pin.Node.LocalEuler = Vector3.Forward * (side < 0 ? 180f : 0f);
        mark.Pin.Color = Seats.AreMates(GameMgr.Mode, tank.m_iIndex, GameMgr.m_iMyIndex) ? m_mateColor : m_enemyColor;
        mark.Portrait.Sprite ??= TankTexts.Portrait(tank.m_iTankType);
    }

    /// <summary>A tank's portrait on a pin, which points right until it is turned.</summary>
    public sealed record Mark(Node Root, Image Pin, Image Portrait);
}
