namespace Kestrune.Content;

/// <summary>One object tree built from a <see cref="TankDesign"/>, with the names by which battles and menus find its pieces.</summary>
internal sealed class TankModel
{
    public const string Root = "tankmesh";
    public const string Hull = "tank_body";
    public const string Head = "tank_head";
    public const string Turret = "turret";
    public const string Cannon = "cannon";
    public const string Muzzle = "hole";

    /// <summary>The designs are drawn large for the menus. At this scale their hulls end where the rig's hit box does.</summary>
    public const float BattleScale = 0.85f;

    private const float PortraitElevation = 14f;

    private static readonly Vector2 shadowSize = new(4.2f, 5.6f);

    private readonly Dictionary<string, Node> pieces = new() { [Root] = new(Root) };

    /// <summary>What flies off at death, in the order of the part numbers.</summary>
    private readonly List<Node> parts = [];

    private TankModel(TankDesign design, TankForm form)
    {
        Form = form;
        parts.Add(Add(Hull, Root, design.Hull));
        parts.Add(Add(Head, Root, design.Head));
        parts.Add(Add(Turret, Head, design.Turret));
        parts.Add(Add(Cannon, Turret, design.Cannon));
        pieces[Muzzle] = this[Cannon].AddChild(Muzzle, design.Muzzle);
        parts.Add(design.Gear.AddTracks(this[Hull]));
        foreach (var fitting in design.Fittings)
            Add(fitting);
        parts.AddRange(design.Gear.AddWheels(this[Hull]));

        // What leaves the muzzle is sized for the world, and a flame's reach is its damage.
        var scale = form == TankForm.Battle ? BattleScale : 1f;
        (this[Root].LocalScale, this[Muzzle].LocalScale) = (new(scale), new(1f / scale));

        this[Root].Add(new ClipPlayer(design.Gear.Rolling(this[Hull], form)));
        this[Root].Add(new BlobShadow { Size = shadowSize * scale, GroundMask = form == TankForm.Battle ? Layers.Mask(Layers.Land) : 0 });
        design.Finish?.Invoke(this);
    }

    public TankForm Form { get; }

    /// <summary>The piece on which the clips of the gun are looked for.</summary>
    public Node GunAnimator => this[Form == TankForm.Battle ? Cannon : Turret];

    /// <summary>A piece by the name that it has in battle.</summary>
    public Node this[string name] => pieces[name];

    public static Node ForBattle(TankDesign design, int kind)
    {
        var model = new TankModel(design, TankForm.Battle);
        foreach (var (index, part) in model.parts.Index())
            part.Add(new TankPart { iIndex = index });
        SkillBeacon.AddTo(model[Head], design.Beacon, kind);
        TankEffects.AddExhaust(model[Hull]);
        return model[Root];
    }

    public static Node ForMenu(TankDesign design) => new TankModel(design, TankForm.Menu)[Root];

    public static Node ForPortrait(TankDesign design)
    {
        var model = new TankModel(design, TankForm.Menu);
        model[Turret].LocalEuler = new(-PortraitElevation, 0f, 0f);
        return model[Root];
    }

    private void Add(Fitting fitting)
    {
        var node = Add(fitting.Name, fitting.On, fitting.Piece, fitting.Material);
        node.LocalEuler = fitting.Euler;
        if (Form == TankForm.Menu)
            node.Name = fitting.MenuName ?? fitting.Name;
        if (fitting.BreaksOff)
            parts.Add(node);
    }

    private Node Add(string name, string on, Piece piece, Material? material = null)
    {
        var node = pieces[name] = this[on].AddChild(name, piece.Place);
        return piece.Mesh is { } mesh ? node.Showing(mesh, material) : node;
    }
}
