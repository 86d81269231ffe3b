namespace Kestrune.Game;

/// <summary>Lifts the bars of tanks that stand close together over one another, so that each can be read. The player's own stays put.</summary>
public sealed class BarStack : Component
{
    // What a bar and its name take up, in world units.
    private const float Width = 4.6f;
    private const float Height = 2.1f;

    private const float LiftSpeed = 10f;

    private readonly List<Vector2> m_taken = new(Global.MAX_PLAYER);

    protected override void OnFrame()
    {
        m_taken.Clear();
        for (var i = 0; i < Global.MAX_PLAYER; i++)
        {
            if (GameMgr.TankAt((GameMgr.m_iMyIndex + i) % Global.MAX_PLAYER) is not { m_bLive: true, m_Energy: { IsShown: true } bar })
                continue;
            var rest = bar.RestingPlace.XY;
            var place = FreePlaceOver(rest);
            m_taken.Add(place);
            bar.m_fLift = Maths.MoveTowards(bar.m_fLift, place.Y - rest.Y, LiftSpeed * Clock.FrameSeconds);
        }
    }

    private Vector2 FreePlaceOver(Vector2 place)
    {
        foreach (var taken in m_taken)
        {
            if (MathF.Abs(place.X - taken.X) < Width && place.Y > taken.Y - Height && place.Y < taken.Y + Height)
                return FreePlaceOver(place with { Y = taken.Y + Height });
        }

        return place;
    }
}
