/*
 * Builds the tank's model on the podium and animates it by code. SetTank must come first: it finds
 * the moving parts, registers the shot's sound and prepares the muzzle effects. From then on
 * OnLateFrame swings the head and turret and turns the wheels, while TimeFire, begun by
 * StartFiring, waits for enough idle time and fires. The two share m_fTime, which OnLateFrame
 * raises and TimeFire resets, and m_bShoot, which halts the swing during a shot.
 */
namespace Kestrune.Game;

/// <summary>The played tank on the results' podium. It looks around and fires salutes, or shakes its head after a loss.</summary>
/// <remarks>Lengths here are canvas units; the scene scales this object down into the world.</remarks>
public sealed class ResultTank : MyAction
{
    private const float IdleSeconds = 4f;
    private const float AimSeconds = 0.3f;
    private const float AfterShotSeconds = 0.5f;
    private const float RecoilSeconds = 0.1f;
    private const float RecoilLength = 0.5f;
    private const float SwingDegrees = 25f;
    private const float WheelDegreesPerFrame = 2f;
    private const float ShotVolume = 0.5f;

    private static readonly Vector3 laserPlace = new(0f, 0f, 2.13f);

    /// <summary>What the tank stands on. It rises and shrinks with the tank.</summary>
    public required Node m_podium;

    private readonly List<(Node Hole, Node Effect)> m_muzzles = [];
    private IReadOnlyList<Node> m_wheelMesh = [];
    private Node? m_head;
    private Node? m_turret;
    private int m_iType;
    private bool m_bLost;
    private bool m_bShoot;

    /// <summary>Seconds of idling since the last shot.</summary>
    private float m_fTime;
    /// <summary>
    /// Seconds of swinging in all. Unlike m_fTime it is not reset by a shot, so the swing goes on
    /// from where it stopped.
    /// </summary>
    private float m_fRoTime;

    /// <param name="isRaised">Leaves room below for the most valuable player.</param>
    public void SetTank(int iType, bool isRaised, bool hasLost)
    {
        (m_iType, m_bLost) = (iType, hasLost);
        m_podium.LocalPosition = new Vector3(0f, isRaised ? -35f : -132f, -123.2f);
        m_podium.LocalScale = new Vector3(isRaised ? 55f : 65f);

        var tank = Catalog.Instantiate($"prefab/tank{iType + 1}-1", m_podium);
        tank.LocalEuler = new Vector3(0f, 135f, 0f);
        (m_head, m_turret) = (tank.Search("tank_head"), tank.Search("turret"));
        // A model without this node gets an empty list, and the loop over the wheels does nothing.
        m_wheelMesh = tank.Search("Wheel")?.Children ?? [];
        if (iType == TankKind.Jump)
            m_head?.Find<ClipPlayer>()?.Enabled = false;

        ResultSound.SetTankShoot(iType);
        AddMuzzle(tank.Search("hole"));
        if (iType == TankKind.Flame)
            AddMuzzle(tank.Search("hole2"));
    }

    public void StartFiring() => Run(TimeFire());

    protected override void OnLateFrame()
    {
        // This branch leaves m_fTime at zero, so TimeFire waits on and a beaten tank never fires.
        // A head swing from side to side takes 2 s here, against 10 s when idling.
        if (m_bLost)
        {
            TurnHead(0.5f * Clock.Seconds);
        }
        else if (!m_bShoot)
        {
            m_fTime += Clock.FrameSeconds;
            m_fRoTime += Clock.FrameSeconds;
            // The turret tilts from 0 to -25 degrees in 1.25 s, and takes as long to come back.
            m_turret?.LocalEuler = new Vector3(Maths.Lerp(0f, -SwingDegrees, Maths.PingPong(0.8f * m_fRoTime, 1f)), 0f, 0f);
            TurnHead(0.1f * m_fRoTime);
        }

        for (var i = 0; i < m_wheelMesh.Count; i++)
            m_wheelMesh[i].Rotate(WheelDegreesPerFrame, 0f, 0f);
    }

    private void TurnHead(float swings) =>
        m_head?.LocalEuler = new Vector3(0f, Maths.Lerp(-SwingDegrees, SwingDegrees, Maths.PingPong(swings, 1f)), 0f);

    private void AddMuzzle(Node? hole)
    {
        if (hole is null)
            return;

        var isLaser = m_iType == TankKind.Laser;
        var effect = Catalog.Template(isLaser ? "Effect/FireEffect_Laser" : "Effect/cannon_fire").Build();
        effect.SetActive(false);
        // The laser's effect hangs on the turret and moves with it; the others stand on the stage
        // and are placed at each shot. SetTank must therefore have set m_iType and m_turret
        // already.
        if (isLaser && m_turret is not null)
            m_turret.AddChild(effect).LocalPosition = laserPlace;
        else
            Stage.Add(effect);
        m_muzzles.Add((hole, effect));
    }

    private Steps TimeFire()
    {
        while (true)
        {
            // Idle time from before StartFiring counts too, so the first salute may come early.
            // After that a round takes about 4.8 s: 4 idle, 0.3 aiming and 0.5 after the shot.
            yield return Wait.Until(() => m_fTime > IdleSeconds);
            m_bShoot = true;
            yield return Wait.Seconds(AimSeconds);
            FireEffect();
            yield return Wait.Seconds(AfterShotSeconds);
            (m_fTime, m_bShoot) = (0f, false);
        }
    }

    private void FireEffect()
    {
        if (m_turret is { LocalPosition: var rest } turret)
        {
            // The turret jumps back along its own axis, then slides home between 0.1 s and 0.2 s,
            // well before the next shot reads its resting place.
            turret.LocalPosition += turret.LocalRotation * Vector3.Back * RecoilLength;
            MoveTo(turret, rest, RecoilSeconds, fDelay: RecoilSeconds);
            if (m_iType is TankKind.Mine or TankKind.Laser)
                turret.Find<ClipPlayer>()?.Trigger("Play");
        }

        foreach (var (hole, effect) in m_muzzles)
        {
            if (effect.Parent is null)
                (effect.Position, effect.Rotation) = (hole.Position, hole.Rotation * Quaternion.FromEuler(90f, 0f, 0f));
            // An effect still active from the last shot would not notice being switched on, so it
            // is switched off first.
            effect.SetActive(false);
            effect.SetActive(true);
        }

        ResultSound.PlaySnd(SND_RESULT.TANKSHOOT + m_iType, ShotVolume);
    }
}
