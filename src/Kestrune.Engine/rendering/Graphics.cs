namespace Kestrune.Engine;

/// <summary>The picture's quality, which may change at any time.</summary>
public static class Graphics
{
    public static bool CastShadows { get; set; }

    /// <summary>Smooths the edges of models.</summary>
    public static bool HighQuality { get; set; } = true;
}
