/*
 * Builds a flag button on a slate base, with a pennant beside it and a drone above that carries a
 * cube. LandButton on the button holds the pennant and the drone's DronCapture, which in turn
 * holds its propeller and the cube's renderer.
 */
using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>The flag button with its colour drone. It cannot end a game, so no arena has one.</summary>
public static class FlagButton
{
    /// <summary>The button's heights are fixed ones, which suit ground at this height.</summary>
    public const float GroundY = 3f;

    private const float RestY = 3.8f;
    private const float DroneY = 20f;

    public static Node AddFlagButton(this Node arena, float x)
    {
        var site = arena.AddChild("flag button", new(x, 0f, GameMgr.PlaneZ));
        site.Showing(Cone(2.9f, 0.25f, 2.6f, 14).Standing().Paint(Theme.Slate).At(0f, GroundY).ToMesh());

        var pennant = Cylinder(0.2f, 9f, 6).At(0f, -4.5f) + Extrude([(0f, 0f), (0f, -2f), (3f, -1f)], 0.15f);
        // The pennant's origin is the tip of its pole, so at GroundY - 1 all of it starts below
        // ground.
        var stick = site.AddModel("stick", pennant.ToMesh(0f), new(0f, GroundY - 1f, 2.4f), Material.Overlay);
        var cap = Cylinder(2.2f, 0.8f, 14, 0.15f).Paint(Theme.Yellow).At(0f, -0.65f);
        // The cap spans 2.75 to 3.55, so it stands 0.3 proud of the base, whose top is at 3.25.
        var button = site.AddModel("button", cap.ToMesh(), Vector3.Up * RestY);
        button.Layer = Layers.ObjectWithTank;
        button.Add(new NetObject());
        // The trigger reaches from 3.3 to 6.3, beginning a little below the cap's top.
        button.Add(new BoxCollider { Center = Vector3.Up, Size = new(3f, 3f, 6f), IsTrigger = true });
        button.Add(new LandButton { m_stick = stick, m_dron = AddColorDrone(site) });
        return site;
    }

    private static DronCapture AddColorDrone(Node site)
    {
        var drone = site.AddModel("colour drone", (DroneShapes.Body() + DroneShapes.Claw().MirrorX()).ToMesh(), Vector3.Up * DroneY);
        // The body's face looks along +z, so half a turn points it toward -z.
        drone.LocalEuler = Vector3.Up * 180f;
        var cube = drone.AddModel("cube", Box(1.8f, 1.8f, 1.8f, 0.2f).ToMesh(), Vector3.Down * 2.4f, Material.Overlay);
        return drone.Add(new DronCapture
        {
            m_propela = drone.AddModel("propeller", DroneShapes.Rotor(2.6f).ToMesh(0f), Vector3.Up * DroneShapes.RotorY),
            m_renderCube = cube.Get<Renderer>(),
        });
    }
}
