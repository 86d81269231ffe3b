namespace Kestrune.Engine;

/// <summary>The settings of the physical world and the questions that can be asked of it.</summary>
public static partial class Physics
{
    public const int AllLayers = ~0;

    private const int LayerCount = 32;

    private static readonly Vector3 standardGravity = new(0f, -20f, 0f);
    private static readonly int[] ignoredLayers = new int[LayerCount];

    public static Vector3 Gravity { get; set; } = standardGravity;

    /// <summary>While this is off, bodies only move through <see cref="Step"/>.</summary>
    public static bool StepsAutomatically { get; set; } = true;

    /// <summary>Decides whether two layers collide and set off each other's triggers. At first all do.</summary>
    public static void SetLayersMeet(int a, int b, bool meet)
    {
        ignoredLayers[a] = meet ? ignoredLayers[a] & ~(1 << b) : ignoredLayers[a] | (1 << b);
        ignoredLayers[b] = meet ? ignoredLayers[b] & ~(1 << a) : ignoredLayers[b] | (1 << a);
    }

    public static bool LayersMeet(int a, int b) => (ignoredLayers[a] & (1 << b)) == 0;

    /// <summary>Advances all bodies by one physics step now, with their trigger and contact callbacks.</summary>
    public static void Step()
    {
        Simulation.BeginStep();
        Simulation.Advance();
    }

    internal static void Reset()
    {
        Gravity = standardGravity;
        StepsAutomatically = true;
        Array.Clear(ignoredLayers);
        Simulation.Reset();
    }
}
