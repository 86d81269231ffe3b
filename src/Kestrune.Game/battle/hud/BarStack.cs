namespace Kestrune.Game;

/// <summary>
/// Lifts the bars of tanks that stand close together over one another, so that each can be read. The player's own stays put.
/// Damage numbers float over their bar, or beside it while another bar stands over it, on a side where they cover no other.
/// </summary>
public sealed class BarStack : Component
{
    // What a bar and its name take up, in world units.
    private const float Width = 4.6f;
    private const float Height = 2.1f;

    private const float LiftSpeed = 10f;

    /// <summary>How far over its bar's place a damage number reaches, in world units.</summary>
    private const float NumbersReach = 6.5f;

    // Numbers beside a bar are out of the way of a bar whose middle is this far across from theirs, or beyond these heights.
    private const float AsideClearX = 4.4f;
    private const float AsideLowest = -1f;
    private const float AsideHighest = 5f;

    private readonly List<(Vector2 Place, TankEnergyInfo Bar)> m_taken = new(Global.MAX_PLAYER);

    protected override void OnFrame()
    {
        m_taken.Clear();
        for (var i = 0; i < Global.MAX_PLAYER; i++)
        {
            if (GameMgr.TankAt((GameMgr.m_iMyIndex + i) % Global.MAX_PLAYER) is not { m_bLive: true, m_Energy: { IsShown: true } bar })
                continue;
            var rest = bar.RestingPlace.XY;
            var place = FreePlaceOver(rest);
            m_taken.Add((place, bar));
            bar.m_fLift = Maths.MoveTowards(bar.m_fLift, place.Y - rest.Y, LiftSpeed * Clock.FrameSeconds);
        }

        foreach (var (place, bar) in m_taken)
            bar.m_DamageText.m_iSide = SideForNumbers(place, bar.m_DamageText.m_vAside.X * bar.Node.WorldScale.X);
    }

    private Vector2 FreePlaceOver(Vector2 place)
    {
        foreach (var (taken, _) in m_taken)
        {
            if (MathF.Abs(place.X - taken.X) < Width && place.Y > taken.Y - Height && place.Y < taken.Y + Height)
                return FreePlaceOver(place with { Y = taken.Y + Height });
        }

        return place;
    }

    /// <param name="aside">How far from the bar's middle numbers beside it float, in world units.</param>
    /// <returns>0 over the bar; otherwise 1 or -1 for its right or left, first the side away from the bar over it.</returns>
    private int SideForNumbers(Vector2 place, float aside)
    {
        foreach (var (other, _) in m_taken)
        {
            if (other.Y > place.Y && other.Y - place.Y < NumbersReach && MathF.Abs(other.X - place.X) < Width)
            {
                var away = other.X > place.X ? -1 : 1;
                return IsClearBeside(place, away * aside) ? away : IsClearBeside(place, -away * aside) ? -away : 0;
            }
        }

        return 0;
    }

    private bool IsClearBeside(Vector2 place, float across)
    {
        foreach (var (other, _) in m_taken)
        {
            var (x, y) = (other.X - place.X - across, other.Y - place.Y);
            if (other != place && MathF.Abs(x) < AsideClearX && y > AsideLowest && y < AsideHighest)
                return false;
        }

        return true;
    }
}
