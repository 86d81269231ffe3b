namespace Kestrune.Content;

/// <summary>Where a model is used. The menus know some pieces by other names, and show no weapon effects.</summary>
internal enum TankForm
{
    Battle,
    Menu,
}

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

/// <summary>A shape, and where on its carrier it sits.</summary>
internal sealed class Piece(Shape shape, float x = 0f, float y = 0f, float z = 0f)
{
    private const float Darkness = 0.2f;

    /// <summary>Null for a bare point.</summary>
    public Mesh? Mesh { get; } = shape.Faces.Count > 0 ? shape.ToMesh(Darkness) : null;

    public Vector3 Place { get; } = new(x, y, z);

    public static Piece Point(float x, float y, float z) => new(Shape.Empty, x, y, z);
}

/// <summary>A named piece that moves or flies off by itself.</summary>
/// <param name="On">The name of the piece that carries it.</param>
internal sealed record Fitting(string Name, string On, Piece Piece)
{
    public string? MenuName { get; init; }

    public Vector3 Euler { get; init; }

    public Material? Material { get; init; }

    /// <summary>Makes it a part of the wreck. Such fittings are parts 5, 6 and so on, in their order.</summary>
    public bool BreaksOff { get; init; }
}
