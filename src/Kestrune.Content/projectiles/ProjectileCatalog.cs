namespace Kestrune.Content;

/// <summary>Registers the shells and the damage zones.</summary>
internal static class ProjectileCatalog
{
    public static void Register()
    {
    }
}
