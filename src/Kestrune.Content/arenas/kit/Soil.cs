namespace Kestrune.Content;

/// <summary>What a stretch of ground is made of.</summary>
/// <param name="Top">Grass, sand, snow or paving.</param>
/// <param name="Track">The worn lane down the middle, where the tanks drive.</param>
/// <param name="Lip">The rim of the top, which hangs over the cut-away edge.</param>
/// <param name="Strata">The layers of the edge, from the top down. They repeat.</param>
internal sealed record Soil(Pigment Top, Pigment Track, Pigment Lip, Pigment[] Strata)
{
    public float StratumHeight { get; init; } = 1.7f;

    public float LipHeight { get; init; } = 0.9f;

    /// <summary>From 0 for straight courses of masonry to 1 for wild earth.</summary>
    public float Wildness { get; init; } = 1f;

    /// <summary>Makes one of the things that stick in the edge, from a seed: a stone, a crystal, a bone.</summary>
    public Func<int, Shape>? Buried { get; init; }

    /// <summary>Makes one of the small things along both verges, from a seed: a tuft, a flower, a pebble.</summary>
    public Func<int, Shape>? Verge { get; init; }
}
