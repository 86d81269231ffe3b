namespace Kestrune.Content;

/// <summary>Fills the catalogue with everything the game places, draws or plays. Each folder registers its own.</summary>
public static class GameContent
{
    public static void Register()
    {
        SpriteCatalog.Register();
        SoundCatalog.Register();
        EffectCatalog.Register();
        TankCatalog.Register();
        ProjectileCatalog.Register();
        PropCatalog.Register();
        ArenaCatalog.Register();
        ScreenCatalog.Register();
        SceneCatalog.Register();
    }
}
