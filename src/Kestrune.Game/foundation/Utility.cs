namespace Kestrune.Game;

/// <summary>Small calculations shared by the battle, the arena and the menus.</summary>
public static class Utility
{
    /// <summary>The mask of the given layers or, with <paramref name="aExclude"/>, of all the others.</summary>
    public static int CreateLayerMask(bool aExclude, params ReadOnlySpan<int> aLayers)
    {
        var mask = 0;
        foreach (var layer in aLayers)
            mask |= 1 << layer;
        return aExclude ? ~mask : mask;
    }

    /// <summary>The launch velocity, at an elevation in degrees, that carries a body to a target.</summary>
    /// <remarks>Where the elevation is too low for any speed, the answer is the straight way to the target.</remarks>
    public static Vector3 GetVelocity(Vector3 currentPos, Vector3 targetPos, float initialAngle) =>
        FindVelocity(currentPos, targetPos, initialAngle) ?? targetPos - currentPos;

    /// <summary>Like <see cref="GetVelocity"/>, but null where the elevation is too low for any speed.</summary>
    public static Vector3? FindVelocity(Vector3 currentPos, Vector3 targetPos, float initialAngle)
    {
        var way = targetPos - currentPos;
        var level = way with { Y = 0f };
        var (sin, cos) = MathF.SinCos(initialAngle * Maths.DegreesToRadians);
        var drop = level.Length() * sin / cos - way.Y;
        if (drop <= 0f)
            return null;

        var speed = MathF.Sqrt(0.5f * Physics.Gravity.Length() * level.LengthSquared() / drop) / cos;
        return (level.Normalized * cos + Vector3.Up * sin) * speed;
    }

    /// <summary>The turn about z, in degrees from 0 to 360, from straight up to the direction between two points.</summary>
    public static float CalculateAngle(Vector3 from, Vector3 to) => Quaternion.Between(Vector3.Up, to - from).Euler.Z;

    /// <summary>The angle in degrees from +x to the direction between two points, optionally from 0 to 360.</summary>
    public static float GetAngle(Vector3 vStart, Vector3 vEnd, bool bIgnoreMinus)
    {
        var degrees = MathF.Atan2(vEnd.Y - vStart.Y, vEnd.X - vStart.X) * Maths.RadiansToDegrees;
        return bIgnoreMinus && degrees < 0f ? degrees + 360f : degrees;
    }

    /// <summary>A rectangle's position, with y counted from the top of the screen, and its scaled size.</summary>
    public static Rect RectTransformToScreenSpace(UiRect rect) =>
        new(new Vector2(rect.Node.Position.X, Screen.Height - rect.Node.Position.Y), rect.Size * rect.Node.WorldScale.XY);

    /// <summary>The first object of a name on the whole stage, active or not.</summary>
    public static Node? FindTransformName(string name) => Stage.Roots.Select(root => root.Search(name)).OfType<Node>().FirstOrDefault();

    /// <summary>Finds an object by name and switches it on.</summary>
    public static Node? FindTransformNameActive(string name)
    {
        var found = FindTransformName(name);
        found?.SetActive(true);
        return found;
    }

    public static void AllRemoveChild(Node? tar)
    {
        foreach (var child in tar?.Children ?? [])
            child.Destroy();
    }
}
