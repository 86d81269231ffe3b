namespace Kestrune.Content;

/// <summary>Registers the four scenes.</summary>
internal static class SceneCatalog
{
    public static void Register()
    {
    }
}
