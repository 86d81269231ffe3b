namespace Kestrune.Content;

/// <summary>Registers the arenas' props and the pieces of the game modes.</summary>
internal static class PropCatalog
{
    public static void Register()
    {
        Catalog.AddTemplate(GemMgr.Path, Gems.Build);
    }
}
