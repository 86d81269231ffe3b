namespace Kestrune.Game;

// The camp's gun. The master tries one elevation in each frame until a shot would meet a tank.
public sealed partial class BaseCamp
{
    private const float Power = 30f;
    private const float SpareSpeed = 5f;
    private const float StraightRange = 15f;
    private const float NearestWithin = 100f;
    private const float FirstAngle = -50f;
    private const float LastAngle = 90f;
    private const float SearchAngle = 1f;
    private const float RestSeconds = 1f;
    private const float TurnSeconds = 0.5f;
    private const float DoubleShotSeconds = 0.5f;
    private const float TripleShotSeconds = 0.35f;
    private const int TripleShotSpread = 4;
    private const int PooledShells = 5;
    private const float Recoil = 0.25f;
    private const float RecoilHoldSeconds = 0.1f;
    private const float RecoilReturnSeconds = 0.2f;

    // The camp fires faster once the clock or its health is below these.
    private static readonly (int Seconds, float Health) doubleShotBelow = (30, 3000f);
    private static readonly (int Seconds, float Health) tripleShotBelow = (10, 1500f);

    private readonly ShellPool m_missilePooling = new("missile/m_basecamp", Attacker.Nobody);
    private readonly List<Tank> m_Target = [];

    /// <summary>The live targets in the order in which they are tried.</summary>
    private readonly List<Tank> m_list = [];

    private Node m_hole = null!;
    private Vector3 m_vOrigin;

    /// <summary>The launch velocity that was tried last.</summary>
    private Vector3 m_Velocity;

    /// <summary>The elevation to try next, in degrees.</summary>
    private float m_angle;

    private bool m_bStartAttack;
    private bool m_bMasterPlay;

    private int PathMask => Tank.SolidLayers & ~Layers.Mask(Node.Layer);

    public void StartDefence(float fDelay) => After(fDelay, () => m_bStartAttack = true);

    public void MissilePooling() => m_missilePooling.Fill(PooledShells);

    public MissileMgr GetMissilePooling() => m_missilePooling.Take();

    /// <summary>Keeps the search for targets running on whichever client is the master.</summary>
    private void FollowMasterRole()
    {
        if (m_bMasterPlay == (m_bStartAttack && Network.IsMaster))
            return;
        m_bMasterPlay = !m_bMasterPlay;
        if (m_bMasterPlay)
            Run(CheckTank());
        else
            Stop(nameof(CheckTank));
    }

    private Steps CheckTank()
    {
        while (m_bAlive)
        {
            ListTargets();
            if (m_Target.Count == 0)
            {
                yield return Wait.Seconds(RestSeconds);
                continue;
            }

            // With all its enemies dead for the moment, the camp keeps firing where it last did.
            var isAimed = m_list.Count == 0;
            for (var candidate = 0; !isAimed && candidate < m_list.Count;)
            {
                isAimed = m_list[candidate].Exists() && CheckTarget(m_list[candidate].Node.Position);
                if (isAimed)
                    break;
                if ((m_angle += SearchAngle) > LastAngle)
                    (m_angle, candidate) = (FirstAngle, candidate + 1);
                yield return Wait.Frame;
            }

            if (!isAimed)
                continue;
            Run(CheckRotate(m_Velocity));
            yield return Wait.Seconds(RestSeconds);
            m_angle = FirstAngle;
        }
    }

    /// <summary>Puts the nearest enemy first.</summary>
    private void ListTargets()
    {
        if (m_Target.Count < Seats.PerSide)
        {
            m_Target.Clear();
            m_Target.AddRange(GameMgr.LiveTanks.Where(tank => tank.m_bLeft != m_bLeft));
        }

        m_list.Clear();
        var best = NearestWithin;
        foreach (var enemy in m_Target.Where(tank => tank is { m_bLive: true, IsGone: false }))
        {
            var distance = Vector3.Distance(enemy.Node.Position, Turret.Position);
            m_list.Insert(distance < best ? 0 : m_list.Count, enemy);
            best = MathF.Min(best, distance);
        }
    }

    /// <summary>Tries a straight shot, then the present elevation, and leaves the launch velocity in <see cref="m_Velocity"/>.</summary>
    private bool CheckTarget(Vector3 target)
    {
        var muzzle = m_hole.Position;
        var way = target - muzzle;
        if (Physics.CastSphere(muzzle, Missile.Radius, way, out var near, StraightRange, PathMask) && near.Node.Tag == Tags.Player)
        {
            m_Velocity = (way.Normalized * Power) with { Z = 0f };
            return true;
        }

        var speed = MathF.Min(way.Length() + SpareSpeed, Power);
        m_Velocity = (Utility.GetVelocity(muzzle, target, m_angle).Normalized * speed) with { Z = 0f };
        for (var path = new FlightPath(muzzle, m_Velocity, Physics.Gravity.Length()); path.Advance();)
        {
            if (path.Cast(Missile.Radius, PathMask, out var hit))
                return hit.Node.Tag == Tags.Player;
        }

        return false;
    }

    private Steps CheckRotate(Vector3 velocity)
    {
        var aimed = velocity == Vector3.Zero ? Turret.Rotation : Quaternion.Facing(velocity);

        // The solution holds for the point from which it was found, not for where the turn takes the muzzle.
        var origin = m_hole.Position with { Z = GameMgr.PlaneZ };
        yield return Wait.For(Over.Seconds(TurnSeconds, share => Turret.Rotation = Maths.Slerp(Turret.Rotation, aimed, share)));

        Fire(origin, velocity);
        if (IsHardPressed(tripleShotBelow))
        {
            yield return Wait.Seconds(TripleShotSeconds);
            Fire(origin, velocity + Vector3.Up * Dice.Range(0, TripleShotSpread + 1));
            yield return Wait.Seconds(TripleShotSeconds);
            Fire(origin, velocity + Vector3.Down * Dice.Range(0, TripleShotSpread + 1));
        }
        else if (IsHardPressed(doubleShotBelow))
        {
            yield return Wait.Seconds(DoubleShotSeconds);
            Fire(origin, velocity);
        }
    }

    private bool IsHardPressed((int Seconds, float Health) below) =>
        TimeCount.Instance?.m_iTimeCount < below.Seconds || m_fHealth < below.Health;

    private void Fire(Vector3 pos, Vector3 velocity)
    {
        if (ShellSpawn.FromCamp(m_bLeft, velocity).Launch("missile/missile_basecamp", pos, m_hole.Rotation) is not null)
            Network.Call(To.All, FireEffect, Turret.Rotation);
    }

    /// <param name="aim">The turret's rotation, since only the master turns it.</param>
    [RemoteCall(From.Master)]
    private void FireEffect(Quaternion aim)
    {
        if (!m_bAlive)
            return;
        Turret.Rotation = aim.Normalized;
        Turret.Position -= Turret.Forward * Recoil;
        GameMgr.Instance.MoveTo(Turret, m_vOrigin, RecoilReturnSeconds, RecoilHoldSeconds, easeType: EaseAct.EaseExponentialIn);
        EffectMgr.Instance?.Effect(EFFECT.CANNON_FIRE, m_hole.Position, m_hole.Rotation);
        SoundMgr.PlaySnd(SND_BASE.CAMP_MISSILE, GameMgr.GetVolume(Node.Position, 1f), 0.1f);
    }
}
