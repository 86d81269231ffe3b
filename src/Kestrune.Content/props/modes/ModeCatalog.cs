/*
 * Pairs each path with the method that builds its node, and lets the capture stand and the
 * buildings register their own.
 */
namespace Kestrune.Content;

/// <summary>Registers what the game modes and the breakable scenery load by path.</summary>
internal static class ModeCatalog
{
    public static void Register()
    {
        // The builders are handed over uncalled, so registering makes no ball or mesh yet.
        Catalog.AddTemplate("Object/Basketball/basketball", Basketball.BuildBall);
        Catalog.AddTemplate("Object/Hand/hand", Basketball.BuildHand);
        Catalog.AddTemplate("Object/Dron/Dron_ball", Drones.BuildHovering);
        Catalog.AddTemplate("Object/Dron/Dron_box", Drones.BuildWithCrate);
        Catalog.AddTemplate("Object/Dron/Dron_train", Drones.BuildCarrier);
        Catalog.AddTemplate("Object/DefenceTower/basecamp_mesh", BaseCamps.BuildMesh);
        CaptureStand.Register();
        BuildingShapes.Register();
    }
}
