namespace Kestrune.Content;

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
