/*
 * Enters the builders of props and materials in Catalog under fixed paths, after ModeCatalog has
 * added its own; a path is the only link between a builder and whoever loads it, so both must
 * spell it alike.
 */
namespace Kestrune.Content;

/// <summary>Registers the arenas' props and the pieces of the game modes.</summary>
internal static class PropCatalog
{
    public static void Register()
    {
        ModeCatalog.Register();
        Catalog.AddTemplate(GemMgr.Path, Gems.Build);
        Catalog.AddTemplate("Object/Box01/box_piece", Crates.BuildPiece);
        Catalog.AddTemplate("Object/LaserRobot/LazerRobot", LaserRobots.Build);
        Catalog.AddTemplate("Object/LaserRobot/LaserMesh", LaserRobots.BuildModel);
        Catalog.Add("Object/Grass_B/Grass_B_Mat", () => Material.Standard);
        Catalog.Add("Object/Grass_B/Grass_B_Mat_Fadeout", HidingPlaces.SeeThrough);
        Catalog.Add("Object/Container/Container_Mat02_fadeout", HidingPlaces.SeeThrough);
    }
}
