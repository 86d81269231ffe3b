/*
 * Sets up three things: a menu canvas that other scenes can use too, a grid of cards with a widget
 * in each, and a range with moving props. Widgets goes through the table of names and fill
 * methods, and each fill method gets an empty well to build in. Props puts its models on a
 * TestRange and ties them to keys: Space for the ground's layer, Q and E for the electric effect.
 */
namespace Kestrune.Prototypes;

/// <summary>Scenes for the game's components that none of its own scenes places.</summary>
internal static class SpareScenes
{
    /// <summary>
    /// The order here is the order of the cells. Widgets lays out two rows of four, and Zip stops
    /// at the shorter side, so a ninth entry would be left out without an error.
    /// </summary>
    private static readonly (string Name, Action<Node> Fill)[] widgets =
    [
        (nameof(ActiveMe), AddStar),
        (nameof(BackgroundTile), AddTiles),
        (nameof(Button_Share), AddBareButton),
        (nameof(ChangeTip), AddTips),
        (nameof(CheckReion), well => well.AddLabel(At.Fill(), Theme.Normal).Node.Add(new CheckReion())),
        (nameof(SecondHand), AddClock),
        (nameof(ToggleGroupMgr), AddTabs),
    ];

    /// <summary>A canvas with the menus' backdrop, and the English texts that their widgets ask for.</summary>
    public static Node AddMenuCanvas(Node scene)
    {
        // The region and the texts are set before the canvas is returned, so they are there when
        // the caller adds its widgets.
        Global.myRegion = Device.Country is "" ? "--" : Device.Country;
        Stage.Add(new Node("texts")).Add(new LocalizationManager()).LoadLocalizedText(GameData.m_language[LanguageIndex.English]);

        var canvas = scene.AddChild(Ui.ScreenCanvas("menu"));
        canvas.AddImage(At.Fill(), Theme.Backdrop);
        return canvas;
    }

    public static void Widgets(Node scene)
    {
        var canvas = AddMenuCanvas(scene);
        foreach (var ((name, fill), spot) in widgets.Zip(At.Fill(16, 88, 16, 104).Rows(2, 16).SelectMany(row => row.Columns(4, 16))))
        {
            var card = canvas.AddCard(spot).Named(name).Node;
            card.AddLabel(At.TopRow(8, 28), Theme.Normal, name);
            fill(card.AddWell(At.Fill(12, 44, 12, 16)));
        }
    }

    public static void Props(Node scene)
    {
        var ground = scene.AddRange(width: 28f);
        // ChangeLayer acts on the node it sits on, so the ground itself is what changes layer.
        var layers = ground.Add(new ChangeLayer());
        layers.Node.Add(EachFrame.On(Key.Space, () => layers.Run(Relayer(layers))));

        // The arrow bobs at the heights of a tall arena, so it hangs in a frame of a fifth of the size.
        var frame = scene.AddChild("frame", Vector3.Left * 6f);
        frame.LocalScale = new Vector3(0.2f);
        // The outline is ten units wide and ten high, which the frame's scale of 0.2 brings down
        // to two.
        var arrow = Shapes.Extrude([(0, -5), (5, 0), (2, 0), (2, 5), (-2, 5), (-2, 0), (-5, 0)], 2f, 0.3f).Paint(0xFFC62E);
        frame.AddModel("arrow", arrow.ToMesh()).Add(new ArrowUpDown());
        scene.AddTank(kind: 0, x: -6f);

        scene.AddTank(kind: 9, x: 6f);
        // The emitter's node starts hidden. The scripts for its keys sit on the ground, so they
        // don't depend on the effect being active.
        var crackle = scene.AddChild("coil", new Vector3(6f, 2f, -2f)).AddChild("crackle").Hidden();
        crackle.Add(new Emitter
        {
            Material = ParticleMaterials.Bolt,
            Loops = true,
            PerSecond = 40f,
            Shape = EmitterShape.Sphere(2.2f),
            Lifetime = 0.2f,
            Size = (0.8f, 1.6f),
            Angle = (0f, 360f),
            Colors = [Theme.Yellow, Color.White],
        });
        var effect = crackle.Add(new Eff_Electric_01());
        ground.Add(EachFrame.On(Key.Q, () => effect.StartEffect(0)));
        ground.Add(EachFrame.On(Key.E, () => effect.StartEffect(1)));
    }

    /// <summary>
    /// Logs the layer, waits until timeTest has ended, and only then logs it again, so the two
    /// lines show the change.
    /// </summary>
    private static Steps Relayer(ChangeLayer layers)
    {
        Log.Info($"The ground's layer is {layers.Node.Layer}");
        yield return Wait.For(layers.timeTest());
        Log.Info($"Now it is {layers.Node.Layer}");
    }

    private static void AddStar(Node well)
    {
        var star = well.AddIcon(At.Center(0, 0, 88, 88), "star").Node.Add(new ActiveMe()).Node;
        // The script is on the well and not on the star, so Space can bring the star back when it
        // is inactive.
        well.Add(EachFrame.On(Key.Space, () => star.SetActive(true)));
    }

    private static void AddTiles(Node well)
    {
        var tiles = well.AddImage(At.Fill(8), Theme.Icon("gem"));
        tiles.IsTiled = true;
        tiles.Node.Add(new BackgroundTile { m_fSpeed = 0.4f });
    }

    private static void AddBareButton(Node well)
    {
        var gift = well.AddIcon(At.Center(0, 0, 88, 88), "gift");
        gift.BlocksPointer = true;
        // The callback given here only writes to the log.
        gift.Node.Add(new Button_Share { Callback = () => Log.Info("The gift was clicked") });
    }

    private static void AddTips(Node well)
    {
        well.Add(new Mask());
        well.AddLabel(At.Fill(8), Theme.Note, "A new tip comes every ten seconds.").Node.Add(new ChangeTip());
    }

    private static void AddClock(Node well)
    {
        // The hand is a box of no size at the disc's centre, so turning it swings its children
        // round that point. The red strip is 44 long and set off by 18, so it reaches 40 units to
        // one side and 4 to the other, within the disc's radius of 48.
        var hand = well.AddImage(At.Center(0, 0, 96, 96), Theme.Disc).Node.AddBox(At.Center(0, 0, 0, 0), "hand");
        hand.AddImage(At.Center(0, 18, 6, 44), null, Theme.Red);
        hand.AddImage(At.Center(0, 0, 14, 14), Theme.Disc, Theme.Navy);
        well.Add(new SecondHand { m_SecondHand = hand });
    }

    private static void AddTabs(Node well)
    {
        // The tabs' common parent is taken from the first of them, as the group's component
        // belongs on the row that holds them all.
        var row = well.AddTabs(At.Center(0, 0, 208, 48), null, "MODE_1", "MODE_3")[0].Node.Parent!;
        row.Add(new ToggleGroupMgr { Selected = index => Log.Info($"Tab {index} was chosen") });
    }
}
