namespace Kestrune.Content;

/// <summary>Registers the tanks and their materials.</summary>
internal static class TankCatalog
{
    public static void Register()
    {
    }
}
