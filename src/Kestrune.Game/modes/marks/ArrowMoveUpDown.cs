namespace Kestrune.Game;

/// <summary>Bobs its object between two local heights, up and down once a second.</summary>
public class ArrowMoveUpDown : Component
{
    public float fMin;
    public float fMax;

    protected override void OnLateFrame() =>
        Node.LocalPosition = Node.LocalPosition with { Y = Maths.Lerp(fMin, fMax, Maths.PingPong(2f * Clock.Seconds, 1f)) };
}

/// <summary>A bobbing arrow with heights of its own.</summary>
public sealed class ArrowUpDown : ArrowMoveUpDown
{
    protected override void OnCreate() => (fMin, fMax) = (32.6f, 37.6f);
}
