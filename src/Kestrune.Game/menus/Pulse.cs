namespace Kestrune.Game;

/// <summary>The beat to which everything in the menus that asks for attention swings.</summary>
public static class Pulse
{
    private const float BobHeight = 5f;
    private const float DimmestFill = 0.5f;

    /// <summary>Runs from 0 to 1 and back once a second.</summary>
    public static float Swing => At(2f);

    public static float At(float strokesPerSecond) => Maths.PingPong(Clock.Seconds * strokesPerSecond, 1f);

    /// <summary>Lets the fill of a full gauge breathe.</summary>
    public static void Breathe(Image fill) => fill.Alpha = Maths.Lerp(1f, DimmestFill, Swing);

    /// <summary>Lifts a marker a little over the local height at which it rests.</summary>
    public static void Bob(Node marker, float restingHeight, float swing) =>
        marker.LocalPosition = marker.LocalPosition with { Y = restingHeight + BobHeight * swing };
}
