/*
 * Builds the hovering drone, with or without a crate, and the carrier with its two arms. The
 * hovering drone is put together from parts that each have a body and a collider of their own, and
 * BuildWithCrate starts from that same drone. The meshes are made on first use and shared by later
 * drones, so a change to one would show on all.
 */
namespace Kestrune.Content;

/// <summary>The hovering drone that holds the ball or a crate, and the one that flies a tank in.</summary>
internal static class Drones
{
    private const float Health = 1500f;

    private static Mesh Body => field ??= DroneShapes.Body().ToMesh(0.15f);

    private static Mesh Pod => field ??= DroneShapes.Pod().ToMesh();

    private static Mesh Claws => field ??= DroneShapes.Claw().MirrorX().ToMesh();

    private static Mesh Rotor => field ??= DroneShapes.Rotor(2.6f).ToMesh(0f);

    private static Mesh Carrier => field ??= DroneShapes.Carrier().ToMesh(0.15f);

    private static Mesh CarrierRotor => field ??= DroneShapes.Rotor(4f).ToMesh(0f);

    private static Mesh LeftArm => field ??= DroneShapes.Arm().ToMesh();

    /// <summary>
    /// Flipped by scale, as MirrorX would keep the left arm as well. The hinge is at the origin, so
    /// it stays in place.
    /// </summary>
    private static Mesh RightArm => field ??= DroneShapes.Arm().Scale(-1f, 1f, 1f).ToMesh();

    public static Node BuildHovering()
    {
        var drone = new Node("drone") { Tag = Tags.Drone };
        drone.Add(new NetObject());
        drone.Add(new SphereCollider { Radius = 2f, IsTrigger = true });
        drone.Add(new DamageMatChange());
        AddPart(drone, "body", Body, Vector3.Zero);
        AddPart(drone, "claws", Claws, Vector3.Zero);
        AddPart(drone, "pod", Pod, Vector3.Left * 2.1f);
        AddPart(drone, "pod", Pod, Vector3.Right * 2.1f);

        // Only the propeller's collider is switched on here; the other parts keep theirs disabled.
        // The manager and the propeller's collider script each get a reference to the other's
        // side.
        var propeller = AddPart(drone, "propeller", Rotor, Vector3.Up * DroneShapes.RotorY);
        (propeller.Tag, propeller.Get<Collider>().Enabled) = (Tags.Drone, true);
        propeller.Add(new DronPropelaCollider { m_dron = drone.Add(new DronMgr { m_propela = propeller, m_fMaxHealth = Health }) });
        return drone;
    }

    public static Node BuildWithCrate()
    {
        var drone = BuildHovering();
        // The crate is kinematic so that it hangs at the claws' tips, 3.3 down, instead of
        // falling.
        var crate = drone.AddChild(Crates.Build()).Get<BoxItemMgr>();
        (crate.Node.LocalPosition, crate.Node.Get<Body>().IsKinematic, crate.m_bUp) = (Vector3.Down * 3.2f, true, true);
        drone.Get<DronMgr>().m_itemBox = crate;
        return drone;
    }

    public static Node BuildCarrier()
    {
        var drone = new Node("carrier").Showing(Carrier);
        drone.Add(new NetObject());
        drone.Add(new PoseSync());
        // The hinges at 1.25 to each side and 1 up lie on the two rods of the carrier's hull.
        drone.Add(new DronTrain
        {
            m_propela = drone.AddModel("propeller", CarrierRotor, Vector3.Up * DroneShapes.CarrierRotorY),
            m_leftArm = drone.AddModel("left arm", LeftArm, new(1.25f, 1f, 0f)),
            m_rightArm = drone.AddModel("right arm", RightArm, new(-1.25f, 1f, 0f)),
        });
        return drone;
    }

    private static Node AddPart(Node drone, string name, Mesh mesh, Vector3 place)
    {
        var part = drone.AddModel(name, mesh, place);
        part.Add(new Body { IsKinematic = true });
        // The box encloses the whole mesh, so for the claws it also covers the space between them.
        part.Add(new BoxCollider { Center = mesh.Bounds.Center, Size = mesh.Bounds.Size, IsTrigger = true, Enabled = false });
        return part;
    }
}
