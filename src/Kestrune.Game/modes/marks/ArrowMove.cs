namespace Kestrune.Game;

/// <summary>The arrow that bobs over the player's own floating bar.</summary>
public sealed class ArrowMove : Component
{
    public const float LowY = 107f;

    private const float HighY = 148f;
    private const float BobUnits = 25f;
    private const float UnitsPerSecond = 50f;

    private float restY = LowY;

    /// <summary>Makes room for the gem counter, or comes back down.</summary>
    public void UpArrow(bool bUp) => restY = bUp ? HighY : LowY;

    protected override void OnLateFrame() =>
        Node.LocalPosition = Node.LocalPosition with { Y = restY + Maths.PingPong(Clock.Seconds * UnitsPerSecond, BobUnits) };
}
