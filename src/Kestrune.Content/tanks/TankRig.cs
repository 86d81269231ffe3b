namespace Kestrune.Content;

/// <summary>What every kind of tank stands on: body, colliders, wheels and driver. The tank adds its model itself.</summary>
internal static class TankRig
{
    private const float Mass = 100f;
    private const float WheelRadius = 0.6f;

    /// <summary>Low, so that a hull that scrapes a ledge slides over it.</summary>
    private const float HullFriction = 0.1f;

    private static readonly Vector3[] hubs =
        [new(1f, WheelRadius, 1.4f), new(1f, WheelRadius, -1.4f), new(-1f, WheelRadius, 1.4f), new(-1f, WheelRadius, -1.4f)];

    /// <summary>A tank that reads who it is from its spawn record.</summary>
    public static Node Build(int kind)
    {
        var root = new Node($"tank{kind + 1}") { Tag = Tags.Player };
        root.Add(new NetObject());
        root.Add(new Body { Mass = Mass, Freedom = Freedom.Plane, CenterOfMass = new(0f, 0.7f, 0f), AngularDrag = 0.5f });
        root.Add(MakeActor(kind)).m_iTankType = kind;
        root.Add(new TankAI { Enabled = false });
        root.Add(new BodySync());

        AddHitBox(root, Tank.BodyName, height: 1.05f, new Vector3(2.4f, 1.2f, 3.6f));
        AddHitBox(root, Tank.HeadName, height: 2.2f, new Vector3(1.8f, 1.1f, 1.8f));
        foreach (var hub in hubs)
            root.AddChild("wheel", hub).Add(new Wheel { Radius = WheelRadius });

        // The sensor barely tops the head: each step it spends in the ground is another righting kick.
        root.AddChild("roof", Vector3.Up * 2.6f).Add(new CheckHead());
        return root;
    }

    /// <summary>A tank for a battle without a room, to be placed in its arena.</summary>
    public static Node BuildSeated(int kind, int seat, bool isComputer, Vector3 position)
    {
        var root = Build(kind);
        var tank = root.Get<Tank>();
        tank.m_iIndex = seat;
        tank.m_bAI = isComputer;
        root.LocalPosition = position;
        return root;
    }

    private static Tank MakeActor(int kind) => kind switch
    {
        TankKind.Standard => new Tank1(),
        TankKind.Cannon => new Tank2(),
        TankKind.Multi => new Tank3(),
        TankKind.Homing => new Tank4(),
        TankKind.Speed => new Tank5(),
        TankKind.Power => new Tank6(),
        TankKind.Shield => new Tank7(),
        TankKind.Mine => new Tank8(),
        TankKind.Poison => new Tank9(),
        TankKind.Stun => new Tank10(),
        TankKind.Stealth => new Tank11(),
        TankKind.Laser => new Tank12(),
        TankKind.Bubble => new Tank13(),
        TankKind.Flame => new Tank14(),
        TankKind.Jump => new Tank15(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    private static void AddHitBox(Node root, string name, float height, Vector3 size)
    {
        var box = root.AddChild(name, Vector3.Up * height);
        box.Tag = Tags.Player;
        box.Add(new BoxCollider { Size = size, Friction = HullFriction });
    }
}
