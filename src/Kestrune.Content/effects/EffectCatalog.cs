namespace Kestrune.Content;

/// <summary>Registers the effects.</summary>
internal static class EffectCatalog
{
    public static void Register()
    {
    }
}
