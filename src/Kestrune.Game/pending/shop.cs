namespace Kestrune.Game;

/// <summary>A burst of stars: its ten children fly apart in a slow and a fast ring, while the whole sinks.</summary>
public sealed class StarsMove : Component
{
    public const int Stars = SlowRing + FastRing - 1;

    private const int SlowRing = 5;
    private const int FastRing = 6;
    private const float FlightSeconds = 5f;

    /// <summary>The burst's own object comes first, and takes the slow ring's downward direction.</summary>
    private Node[] m_star => field ??= [Node, .. Node.Children];

    private Vector3[] m_vec => field ??= [.. m_star.Select((_, index) => VelocityOf(index))];

    /// <summary>Gathers the stars and hides them.</summary>
    public void InitStar()
    {
        foreach (var star in m_star)
            star.LocalPosition = Vector3.Zero;
        Node.SetActive(false);
    }

    public void Show()
    {
        Node.SetActive(true);
        Run(Over.Seconds(FlightSeconds, _ =>
        {
            for (var i = 0; i < m_star.Length; i++)
                m_star[i].LocalPosition += m_vec[i] * Clock.FrameSeconds;
        }));
    }

    private static Vector3 VelocityOf(int index) => index < SlowRing
        ? (Vector3.Up - Spoke(360f / SlowRing * index)) * Dice.Range(150, 200)
        : (Vector3.Up + Spoke(15f + 360f / FastRing * (index - SlowRing))) * Dice.Range(300, 350);

    private static Vector3 Spoke(float degrees) => Quaternion.FromEuler(0f, 0f, -degrees) * Vector3.Up * 2f;
}

public sealed class ShowExpCard : Component
{
    public void StartExpCard(int iTankIndex, int iExp) => TankInfo.current.SetExp(iTankIndex, iExp);
}
