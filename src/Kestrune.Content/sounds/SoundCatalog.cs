/*
 * Fills the catalogue by calling Register on seven classes; another class of sounds needs its own
 * call here.
 */
namespace Kestrune.Content;

/// <summary>Registers the sounds and the music.</summary>
internal static class SoundCatalog
{
    public static void Register()
    {
        MenuSounds.Register();
        TankSounds.Register();
        WeaponSounds.Register();
        ModeSounds.Register();
        Stings.Register();
        MenuMusic.Register();
        BattleMusic.Register();
    }
}
