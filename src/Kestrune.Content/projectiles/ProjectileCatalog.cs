namespace Kestrune.Content;

/// <summary>Registers each kind's shells: the networked object that flies, and the pooled body that is seen.</summary>
internal static class ProjectileCatalog
{
    public static void Register()
    {
        Add<Missile1>("1", Bare, Bare);
        Add<Missile2>("2", Bare, Bare);
        Add<Missile3>("3", Bare, Bare);
        Add<Missile4>("4", Bare, Bare);
        Add<Missile5>("5", Bare);
        Add<Missile6>("6", Bare, Bare);
        Add<Missile7>("7", Bare);
        Add<Missile8>("8", Bare, Bare);
        Add<Missile9>("9", Bare, Bare);
        Add<Missile10>("10", Bare, Bare);
        Add<Missile11>("11", Bare);
        Add<Missile12>("12", Bare);
        Add<Missile13>("13", Bare, Bare);
        Add<Missile14>("14", Bare, Bare);
        Add<Missile15>("15", Bare, Bare);
        Add<Missile_Basecamp>("basecamp", Bare);

        AddPair("6_2", () => new Missile6 { m_bSubMissile = true }, Bare);
        Catalog.AddTemplate("missile/m_11_1", Bare);
        Catalog.AddTemplate("missile/m_12_1", Bare);
        Catalog.AddTemplate("missile/missile_12_1", () => new Node("beam_tip").Add(new Laser()).Node);
    }

    private static Node Bare() => new Node("body").Add(new MissileMgr()).Node.Add(new ClipPlayer(new Clip("idle"))).Node;

    private static void Add<T>(string name, Func<Node> body, Func<Node>? skillBody = null) where T : Missile, new()
    {
        AddPair(name, () => new T(), body);
        if (skillBody is not null)
            AddPair($"{name}_1", () => new T(), skillBody);
    }

    private static void AddPair(string name, Func<Missile> shell, Func<Node> body)
    {
        Catalog.AddTemplate($"missile/missile_{name}", () => Flyer($"missile_{name}", shell()));
        Catalog.AddTemplate($"missile/m_{name}", body);
    }

    private static Node Flyer(string name, Missile shell)
    {
        var root = new Node(name) { Tag = Tags.Bullet };
        root.Add(new NetObject());
        root.Add(new Body());
        root.Add(new SphereCollider { Radius = Missile.Radius, IsTrigger = true });
        root.Add(shell);
        return root;
    }
}
