namespace Kestrune.Engine;

/// <summary>Where a unit of mass is centred and how it resists turning about each axis, taking every collider as a filled box.</summary>
internal readonly record struct MassSpread(Vector3 Center, Vector3 Inertia)
{
    private static readonly Vector3 leastSize = new(0.1f);

    /// <summary>The spread over the solid colliders, if there are any.</summary>
    public static MassSpread? Of(List<Collider> colliders)
    {
        var volume = 0f;
        var (moment, squares) = (Vector3.Zero, Vector3.Zero);
        foreach (var collider in colliders)
        {
            if (collider.IsTrigger)
                continue;
            var bounds = collider.BoundsOnBody;
            var size = Vector3.Max(bounds.Size, leastSize);
            var share = size.X * size.Y * size.Z;
            volume += share;
            moment += share * bounds.Center;
            squares += share * (bounds.Center * bounds.Center + size * size / 12f);
        }

        if (volume == 0f)
            return null;
        var center = moment / volume;
        var spread = Vector3.Max(squares / volume - center * center, leastSize * leastSize / 12f);
        return new(center, new(spread.Y + spread.Z, spread.X + spread.Z, spread.X + spread.Y));
    }
}
