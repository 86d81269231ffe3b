namespace Kestrune.Game;

/// <summary>Sends the pieces of broken things flying. Each client draws its own numbers for that.</summary>
internal static class Wreckage
{
    /// <summary>Explosions are built along their forward axis; this stands them up.</summary>
    public static readonly Quaternion Upright = Quaternion.FromEuler(-90f, 0f, 0f);

    private static readonly (int Min, int Max) anyTwist = (-20, 19);

    /// <summary>A vector of whole numbers, each within its bounds, both included.</summary>
    public static Vector3 Draw((int Min, int Max) x, (int Min, int Max) y, (int Min, int Max) z) =>
        new(Dice.Range(x.Min, x.Max + 1), Dice.Range(y.Min, y.Max + 1), Dice.Range(z.Min, z.Max + 1));

    /// <summary>Makes a fixed piece a loose, solid body, and kicks it. Without a twist it tumbles any way.</summary>
    public static void Fling(Body piece, Vector3 impulse, Vector3? twist = null)
    {
        piece.Node.SetParent(null);
        if (piece.Node.Find<Collider>() is { } shape)
            (shape.Enabled, shape.IsTrigger) = (true, false);
        piece.IsKinematic = false;
        piece.AddImpulse(impulse);
        piece.AddTorqueImpulse(twist ?? Draw(anyTwist, anyTwist, anyTwist));
    }
}
