/*
 * Builds two kinds of world canvas around a shared TankEnergyInfo: a plain gauge with its number,
 * and the full bar of a tank. AddBar fills the fields that both need, and BuildForTank then adds
 * ammo, name, gem and marks. On a plain bar those extra fields keep their defaults, so code that
 * uses them must allow for that.
 */
namespace Kestrune.Content;

/// <summary>The bars that float over tanks, crates and drones.</summary>
internal static class FloatingBars
{
    /// <summary>How long a canvas unit is in the world.</summary>
    private const float WorldUnits = 0.03f;

    private const float TankBarWidth = 156f;
    private const float GemRowY = 100f;
    private const float NameY = 58f;

    /// <summary>How much higher than on other bars the damage numbers rise on a tank's, so that they clear the name and leave it readable.</summary>
    private const float NumbersOverName = 44f;

    /// <summary>How far to the side damage numbers float, beside the name, while another tank's bar stands over this one.</summary>
    private const float NumbersAside = 125f;

    /// <summary>From the turret's pivot to the ammo cells, which clear a raised barrel.</summary>
    private const float HeightOverTurret = 3.1f;

    private static readonly TextStyle text = Theme.Heading with { Size = 26f };

    /// <summary>A gauge with its number, and nothing else.</summary>
    public static Node BuildPlain()
    {
        var root = Ui.WorldCanvas("EnergyInfo", WorldUnits);
        return AddBar(root, root.AddGauge(At.Center(0, 0, 120, 30), Theme.Yellow)).Node;
    }

    public static Node BuildForTank()
    {
        var root = Ui.WorldCanvas("Tank_EnergyInfo", WorldUnits);
        // The rows stack upwards from the ammo at 0: ammo from -9 to 9, gauge from 9 to 39, name
        // from 40 to 76, gem count from 80 to 120. Changing one height or offset means checking
        // its neighbours.
        var ammo = AddAmmo(root.AddBox(At.Center(0, 0, TankBarWidth - 8, 18), "ammo"));
        var name = root.AddPlayerText(At.Center(0, NameY, 280, 36), text);
        var gauge = root.AddGauge(At.Center(0, 24, TankBarWidth, 30), Theme.Blue);
        var bar = AddBar(root, gauge, NumbersOverName);

        bar.m_pos = Vector3.Up * HeightOverTurret;
        bar.m_name = name;
        bar.m_nameColor = Color.White;
        bar.m_nameColorEnemy = Theme.Red.Lighter(0.68f);
        bar.m_gageMissile = ammo;
        bar.m_imgFill = gauge.Fill;
        bar.m_fillColorEnemy = Theme.Red;
        (bar.m_gem, bar.m_txtGem) = (AddGem(root), root.AddLabel(At.Center(44, GemRowY, 80, 40), text.Left with { Size = 32f }).Hidden());
        AddMarks(root, bar);
        // AddBar made the numbers before the gem and the marks were added, so they are moved to
        // the end of the siblings to come after those.
        bar.m_DamageText.Node.SiblingIndex = root.Children.Count - 1;
        // The negative height cancels the lift given to AddBar, 44 - 44 = 0, so numbers moved
        // aside float at the height they have on a plain bar.
        bar.m_DamageText.m_vAside = new(NumbersAside, -NumbersOverName);
        return root;
    }

    private static TankEnergyInfo AddBar(Node root, GaugeParts gauge, float numbersLift = 0f)
    {
        (gauge.Back.Color, gauge.Text.FontSize) = (Color.White, text.Size);
        return root.Add(new TankEnergyInfo
        {
            m_canvas = root.Get<Canvas>(),
            m_sliderEnergy = gauge.Root.Add(new MySlider { m_fill = gauge.Fill.Rect, m_rectPreGage = gauge.ShowBack() }),
            m_txtEnergy = gauge.Text,
            m_imgWhite = gauge.Flash,
            m_DamageText = root.AddDamageNumbers(numbersLift),
        });
    }

    private static MyMissileGage AddAmmo(Node row)
    {
        // A gap of -1 makes neighbouring cells overlap by one unit, so their borders merge into
        // one line.
        var cells = Array.ConvertAll(At.Fill().Columns(AmmoGauge.CellCount, gap: -1), spot => row.AddGauge(spot, Theme.Mist.Darker(0.3f)));
        foreach (var cell in cells)
            (cell.Flash.Sprite, cell.Flash.Color) = (Theme.GaugeFill, Theme.Yellow);
        return row.Add(new MyMissileGage
        {
            m_gage = Array.ConvertAll(cells, cell => cell.Root.Add(new MySlider { m_fill = cell.Fill.Rect })),
            m_fullgage = Array.ConvertAll(cells, cell => cell.Flash),
            m_imgNoti = row.AddImage(At.Fill(-2), Theme.Rounded, Color.Clear),
        });
    }

    private static MeshRenderer AddGem(Node root)
    {
        // The gem is a model among flat pieces, so it is scaled in canvas units: 22 * 0.03 makes
        // one model unit 0.66 long in the world. It is hidden apart from its count, and both must
        // be shown together.
        var gem = root.AddModel("gem", Gems.Stone, new Vector3(-22f, GemRowY, 0f)).Hidden();
        (gem.LocalEuler, gem.LocalScale) = (new Vector3(90f, 0f, 0f), new Vector3(22f));
        gem.Add(new DamageMatChange());
        return gem.Get<MeshRenderer>();
    }

    private static void AddMarks(Node root, TankEnergyInfo bar)
    {
        // The centre lies at -156 / 2 - 16 = -94, so the icon, 44 wide, reaches -72 and overlaps
        // the bar's end at -78 by 6.
        bar.m_imgWakeUp = AddMark(At.Center(-TankBarWidth / 2f - 16f, 24, 44, 44), "wakeup");
        bar.m_imgWakeUp.Add(new WakeUpChange());
        bar.m_ranker = AddMark(At.Center(TankBarWidth / 2f + 18f, 26, 44, 44), "crown");
        bar.m_disconnectIcon = AddMark(At.Center(-72, GemRowY, 44, 44), "robot");
        bar.m_wifi = AddMark(At.Center(0, TankEnergyInfo.WifiY, 56, 56), "wifi_bad");
        bar.m_wifi.Add(new NotiIcon());
        // Unlike the marks made by AddMark, the arrow is not hidden here.
        bar.m_arrow = root.AddPicture(At.Center(0, ArrowMove.LowY, 48, 48), "battle/marker").Node.Add(new ArrowMove());

        bar.m_pass = root.AddPicture(At.Center(104, 116, 88, 88), "battle/balloon").Named("pass").Hidden().Node;
        bar.m_pass.Add(new PassBalloon());
        // The ball is a child of the balloon, so showing or hiding m_pass takes both.
        bar.m_pass.AddIcon(At.Center(2, 7, 52, 52), "ball");

        Node AddMark(Spot spot, string icon) => root.AddIcon(spot, icon).Hidden().Node;
    }
}
