namespace Kestrune.Content;

/// <summary>Registers the tanks, their models, shots and portraits, and the white in which things flash when they are hit.</summary>
internal static class TankCatalog
{
    private static readonly Vector2 portraitSize = new(256f, 192f);

    /// <summary>In the order of the kinds.</summary>
    private static readonly Func<TankDesign>[] designs =
    [
        Terrier.Design, Thumper.Design, Hailstorm.Design, Harrier.Design, Whippet.Design,
        Mammoth.Design, Tortoise.Design, Mole.Design, Toadstool.Design, Jolt.Design,
        Wisp.Design, Prism.Design, Suds.Design, Cinder.Design, Cricket.Design,
    ];

    public static void Register()
    {
        foreach (var (kind, design) in designs.Index())
            Register(kind, new Lazy<TankDesign>(design));
        Catalog.Add("Mat_Hit", () => White("Mat_Hit"));
        Catalog.Add("Mat_Damage", () => White("Mat_Damage"));
    }

    private static void Register(int kind, Lazy<TankDesign> design)
    {
        var number = kind + 1;
        Catalog.AddTemplate($"prefab/tank{number}", () => TankRig.Build(kind));
        Catalog.AddTemplate($"prefab/tankmesh_{number}", () => TankModel.ForBattle(design.Value, kind));
        Catalog.AddTemplate($"prefab/tank{number}-1", () => TankModel.ForMenu(design.Value));
        Catalog.AddTemplate($"Effect/FireEffect_{number}", () => Muzzles.ShotOf(kind));
        Catalog.Add<Sprite>($"TankImg/t_{number}", () => new ModelSprite(portraitSize, () => TankModel.ForPortrait(design.Value)));
    }

    /// <summary>Some of the shading shows through, because a beam or a flame keeps its victim white for seconds.</summary>
    private static Material White(string name) => new(name) { Color = new(0.55f, 0.55f, 0.55f), Glow = new(0.58f, 0.56f, 0.54f) };
}
