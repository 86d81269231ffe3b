namespace Kestrune.Content;

/// <summary>Registers the tanks, their models and the white in which things flash when they are hit.</summary>
internal static class TankCatalog
{
    public static void Register()
    {
        foreach (var kind in Enumerable.Range(0, Global.MAX_TANK))
            Catalog.AddTemplate($"prefab/tank{kind + 1}", () => TankRig.Build(kind));
        Catalog.Add("Mat_Hit", () => White("Mat_Hit"));
        Catalog.Add("Mat_Damage", () => White("Mat_Damage"));
    }

    private static Material White(string name) => new(name) { Glow = new Color(0.8f, 0.8f, 0.8f) };
}
