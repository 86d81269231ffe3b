/*
 * Binds template paths to the methods that build them, so a piece can be made from its path alone;
 * a changed path must change for its callers too.
 */
namespace Kestrune.Content;

/// <summary>Registers the interface pieces that are made by path.</summary>
internal static class ScreenCatalog
{
    public static void Register()
    {
        Catalog.AddTemplate(DamageNumbers.Path, DamageNumbers.Build);
        Catalog.AddTemplate(ResultFlights.KeyPath, ResultFlights.BuildKey);
        Catalog.AddTemplate("prefab/Tank_EnergyInfo", FloatingBars.BuildForTank);
        Catalog.AddTemplate("prefab/EnergyInfo", FloatingBars.BuildPlain);
        Catalog.AddTemplate("BG/Canvas_Tutorial", TutorialCanvas.Build);
    }
}
