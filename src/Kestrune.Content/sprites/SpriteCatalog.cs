namespace Kestrune.Content;

/// <summary>Registers the sprites.</summary>
internal static class SpriteCatalog
{
    public static void Register()
    {
    }
}
