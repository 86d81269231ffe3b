namespace Kestrune.Game;

/// <summary>What all drones do in every frame.</summary>
internal static class Flight
{
    private const float PropellerDegreesPerFrame = 40f;

    public static void Spin(Node propeller) => propeller.Rotate(0f, PropellerDegreesPerFrame, 0f);

    /// <summary>Bobs one unit above a height and back, every two seconds.</summary>
    public static void Hover(Node drone, float y) => drone.Position = drone.Position with { Y = y + Maths.PingPong(Clock.Seconds, 1f) };
}
