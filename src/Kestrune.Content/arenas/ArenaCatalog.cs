/*
 * Creates each arena in turn and calls its Register; the instances are not kept afterwards, so
 * whatever an arena has to leave behind must be put in place by that one call, before the next
 * arena is created.
 */
namespace Kestrune.Content;

/// <summary>Registers the arenas, their scenery and their spawn points.</summary>
internal static class ArenaCatalog
{
    public static void Register()
    {
        new TrainingCamp().Register();
        new Meadow().Register();
        new Canyon().Register();
        new MoonBase().Register();
        new GullHarbour().Register();
        new FrostpinePass().Register();
        new MossyRuins().Register();
        new EmberPeak().Register();
        new BigBounceStadium().Register();
        new RooftopCourt().Register();
        new CogWorks().Register();
        new CrystalQuarry().Register();
        new DuneForts().Register();
        new MapleKeeps().Register();
        new PlainField().Register();
    }
}
