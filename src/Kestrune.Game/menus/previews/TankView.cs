/*
 * Keeps the platform's tank moving. ChangeTank swaps the model through the base class and picks an
 * idle action for its kind, which OnLateFrame runs after the base's nod and wheel turn. FireEffect
 * raises m_bFire, which halts the clock behind Sway until TimeFire lowers it. Idles built on Sway
 * therefore freeze during a shot, while the spinning and timed ones go on.
 */
namespace Kestrune.Game;

/// <summary>The tank on the platform of the main menu and the collection. Some kinds fidget in a way of their own.</summary>
public sealed class TankView : TankPreview
{
    private const float RecoilDistance = 0.5f;
    private const float RecoilSeconds = 0.1f;
    private const float ShotSeconds = 1f;
    private const float FlashLift = 0.2f;
    private const float FlashLifeSeconds = 3f;
    private const float RadarDegreesPerFrame = -5f;
    private const float WingDegrees = 29f;
    private const float MineLayerSeconds = 5f;
    private const float NozzleSeconds = 3f;

    private Action? m_idle;

    public static TankView? Instance { get; private set; }

    public override void ChangeTank(int iIndex, bool bInit)
    {
        base.ChangeTank(iIndex, bInit);
        // Has to follow the base call, because the idle looks up its parts in the new model and
        // holds on to them.
        m_idle = BeginIdle(iIndex);
    }

    /// <summary>Shows one shot.</summary>
    public void FireEffect()
    {
        if (m_turret is null || Part("hole") is not { } muzzle)
            return;

        m_bFire = true;
        // Ends the wait of an earlier shot, which would otherwise lower m_bFire in the middle of
        // this one.
        Stop(nameof(TimeFire));
        Run(TimeFire());

        // Read before the kick, which moves the turret in world space; the return is a move in
        // local space back to this point.
        var rest = m_turret.LocalPosition;
        m_turret.Position -= m_turret.Forward * RecoilDistance;
        MoveTo(m_turret, rest, RecoilSeconds, fDelay: RecoilSeconds, iTag: 1);

        var flash = Catalog.Instantiate(
            "Effect/cannon_fire", muzzle.Position + Vector3.Up * FlashLift, muzzle.Rotation * Quaternion.FromEuler(90f, 0f, 0f));
        flash.SetActive(true);
        flash.Destroy(FlashLifeSeconds);

        if (m_iTankIndex is TankKind.Mine or TankKind.Laser)
            PlayTurret();
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        m_idle?.Invoke();
    }

    protected override void OnDestroy()
    {
        // A newer view may have taken the place already, and must not be cleared by the old one.
        if (Instance == this)
            Instance = null;
    }

    private static Action Spinning(Node? radar) => () => radar?.Rotate(0f, RadarDegreesPerFrame, 0f);

    /// <summary>
    /// Each call has its own counter, which starts again from 0 and drops any excess. With 0.5 s
    /// frames and 3 s, the sixth frame reaches 3.0 and still waits; the seventh acts.
    /// </summary>
    private static Action Every(float seconds, Action act)
    {
        var waited = 0f;
        return () =>
        {
            waited += Clock.FrameSeconds;
            if (waited <= seconds)
                return;
            waited = 0f;
            act();
        };
    }

    /// <summary>Sets a kind's own idle going, and returns what it does in each frame.</summary>
    private Action? BeginIdle(int kind)
    {
        if (kind == TankKind.Shield)
            Part("tank_body")?.Find<ClipPlayer>()?.Trigger("AniPlay");
        // The timer below first fires after five seconds, so the first play is started here.
        if (kind == TankKind.Mine)
            PlayTurret();

        // A missing part leaves its idle without effect, except that Stealth and Flame then get no
        // idle at all.
        return kind switch
        {
            TankKind.Multi => Spinning(Part("Radar")),
            TankKind.Homing => Tilting(Part("Misile_Stand2")),
            TankKind.Power => Flapping(Part("HeadWing_L"), WingDegrees) + Flapping(Part("HeadWing_R"), -WingDegrees),
            TankKind.Mine => Every(MineLayerSeconds, PlayTurret),
            TankKind.Poison => Swelling(Part("Poison_Mesh"), 0.8f, 0.2f),
            TankKind.Stealth when Part("Head_Ladar002") is { } second => Spinning(Part("Head_Ladar01")) + Spinning(second),
            TankKind.Bubble => Swelling(Part("WaterTank"), 1f, 1.15f),
            TankKind.Flame when Part("cannon") is { } nozzle => Every(NozzleSeconds, () => Twitch(nozzle)),
            _ => null,
        };
    }

    private Node? Part(string name) => m_tank?.Search(name);

    /// <summary>
    /// At 0.2 strokes a second, the rack takes 5 s from -40 to -10 degrees and 5 s back.
    /// </summary>
    private Action Tilting(Node? rack) => () => rack?.LocalEuler = rack.LocalEuler with { X = Maths.Lerp(-40f, -10f, Sway(0.2f)) };

    private Action Flapping(Node? wing, float degrees) =>
        () => wing?.LocalEuler = wing.LocalEuler with { Z = Maths.Lerp(degrees, 0f, Sway()) };

    private Action Swelling(Node? vessel, float from, float to) =>
        () => vessel?.LocalScale = vessel.LocalScale with { Y = Maths.Lerp(from, to, Sway()) };

    private void Twitch(Node nozzle)
    {
        const float seconds = 0.15f;
        var rest = nozzle.LocalPosition;
        MoveTo(nozzle, rest + nozzle.LocalRotation * Vector3.Back * 0.05f, seconds);
        // Starts at 0.18 s, after the 0.15 s push has ended, so the two moves never pull at the
        // nozzle together.
        MoveTo(nozzle, rest, seconds, fDelay: 0.18f);
    }

    private void PlayTurret() => m_turret?.Find<ClipPlayer>()?.Trigger("Play");

    private Steps TimeFire()
    {
        yield return Wait.Seconds(ShotSeconds);
        m_bFire = false;
    }
}
