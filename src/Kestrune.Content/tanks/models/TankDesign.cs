namespace Kestrune.Content;

/// <summary>What one kind of tank looks like. It faces +z and stands on the origin. Its meshes are shared by all its models.</summary>
internal sealed class TankDesign
{
    public required RunningGear Gear { get; init; }

    public required Piece Hull { get; init; }

    /// <summary>Placed on the ground's axes, at the point about which it turns.</summary>
    public required Piece Head { get; init; }

    /// <summary>The gun's mounting, placed on the head at the point about which it tilts.</summary>
    public required Piece Turret { get; init; }

    /// <summary>What recoils, placed on the turret.</summary>
    public required Piece Cannon { get; init; }

    /// <summary>Where on the cannon the shells leave.</summary>
    public required Vector3 Muzzle { get; init; }

    /// <summary>The point of the head's roof from which the skill beacon rises.</summary>
    public required Vector3 Beacon { get; init; }

    /// <summary>The pieces that only this kind has, each after the one that carries it.</summary>
    public Fitting[] Fittings { get; init; } = [];

    /// <summary>Adds the kind's clips and effects to a model whose pieces are all in place.</summary>
    public Action<TankModel>? Finish { get; init; }
}
