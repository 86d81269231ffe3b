namespace Kestrune.Content;

/// <summary>Registers the arenas, their scenery and their spawn points.</summary>
internal static class ArenaCatalog
{
    public static void Register()
    {
        new Meadow().Register();
    }
}
