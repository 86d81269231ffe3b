namespace Kestrune.Content;

/// <summary>Registers the arenas and their spawn points.</summary>
internal static class ArenaCatalog
{
    public static void Register()
    {
    }
}
