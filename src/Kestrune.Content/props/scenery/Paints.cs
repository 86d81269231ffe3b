namespace Kestrune.Content;

/// <summary>Materials that give shared, pale meshes the colours of an arena.</summary>
internal static class Paints
{
    public static Material Of(Pigment pigment) => new("Paint") { Color = pigment.Color };
}
