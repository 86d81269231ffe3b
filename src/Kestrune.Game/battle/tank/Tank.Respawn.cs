namespace Kestrune.Game;

// The next life, in the modes that have one. Whoever owns the dead tank counts down; all clients bring it back alike.
public partial class Tank
{
    /// <summary>The launch speed with which a beam's or a flame's preview reaches across the arena.</summary>
    protected const float StraightSkillPower = 200f;

    private const float InvulnerableSeconds = 2f;
    private const float OwnShineSeconds = 1.8f;
    private const float OthersShineSeconds = 1.5f;
    private const float ShinePulseRate = 3f;
    private const float AfterGoalSeconds = 1f;

    /// <summary>Team mates come back side by side, inward from their side's marker, since one on top of another cannot drive.</summary>
    private const float RespawnSpacing = 5f;

    /// <summary>How far the ground under a place beside the marker may lie above or below the marker's own.</summary>
    private const float RespawnReach = 3f;

    /// <summary>Tanks appear a little above the ground and settle.</summary>
    private const float RespawnLift = 0.4f;

    /// <summary>The countdown is running on this client.</summary>
    public bool m_bRespawn;

    private bool m_bAwaitsRespawn;

    private static float RespawnSeconds => GameMgr.Mode switch
    {
        GameMode.Capture => 3f,
        GameMode.Defence => 6f,
        _ => 5f,
    };

    private Vector3 RespawnPoint => Stage.FindTagged(m_bLeft ? Tags.RespawnLeft : Tags.RespawnRight) is { } marker
        ? RespawnPlace(marker.Position, m_bLeft, m_iIndex % Seats.PerSide)
        : Node.Position;

    /// <summary>The place of one of a side's tanks beside its marker, a little above the ground; the marker where there is none.</summary>
    /// <param name="slot">From 0 to <see cref="Seats.PerSide"/> - 1; the first comes back at the marker itself.</param>
    /// <remarks>Every client finds the same place, from the arena alone.</remarks>
    public static Vector3 RespawnPlace(Vector3 marker, bool isLeft, int slot)
    {
        var above = marker + new Vector3((isLeft ? 1f : -1f) * slot * RespawnSpacing, RespawnReach, 0f);
        // A ball that comes down there stops as high above the ground as the tank should be. A ray could slip between two faces.
        var isOnGround = Physics.CastSphere(above, RespawnLift, Vector3.Down, out var ground, 2f * RespawnReach, Layers.Mask(Layers.Land));
        return slot == 0 || !isOnGround ? marker : above + Vector3.Down * ground.Distance;
    }

    /// <summary>The ball game's reset after a goal: the tank stops, and a moment later stands at its own end again.</summary>
    public void Respawn()
    {
        TrailHide();
        m_rigid.Velocity = Vector3.Zero;
        After(AfterGoalSeconds, ReturnHome);
    }

    /// <summary>Called on every client when the tank comes back, for kinds to reset their skill.</summary>
    protected virtual void InitRespawnTank()
    {
    }

    private void ReturnHome()
    {
        if (!m_bLive)
            return;
        Node.Position = RespawnPoint;
        Flash();
    }

    /// <summary>Takes the dead tank out of sight and out of the battle plane.</summary>
    private void HideTank()
    {
        m_bAwaitsRespawn = true;
        m_skin.IsVisible = false;
        m_siren?.ShowRender(false);
        SetSolid(false);
        (Node.Position, Node.Rotation) = (RespawnPoint with { Z = 0f }, SideRotation);
        if (IsLocalSeat)
            FollowCamera.Instance.MoveAvailable(false);
    }

    /// <summary>Also picks up the countdown of a tank whose owner left or paused while it was dead.</summary>
    private void RespawnWhenDue()
    {
        if (m_bAwaitsRespawn && !m_bRespawn && IsMine && (m_bAI || IsLocalSeat) && !GameMgr.Instance.m_bGameOver)
            Run(TimeRespawn());
    }

    private Steps TimeRespawn()
    {
        var game = GameMgr.Instance;
        m_bRespawn = true;
        for (var left = (int)RespawnSeconds; left > 0 && IsMine && !game.m_bGameOver; left--)
        {
            if (IsPlayers)
            {
                game.SetRespawnTime(left);
                SoundMgr.PlaySnd(SND_BASE.RESPAWN_COUNT, 1f, 0f);
            }

            yield return Wait.Seconds(1f);
        }

        m_bRespawn = false;
        if (IsLocalSeat)
            game.SetRespawnTime(-1);
        if (IsMine && !game.m_bGameOver)
            Network.Call(To.All, ReGen);
    }

    [RemoteCall(From.Owner)]
    private void ReGen()
    {
        if (!m_bAwaitsRespawn)
            return;
        m_bAwaitsRespawn = false;
        m_bLive = true;
        ResetStats();
        ResetGun();
        ReturnToPlay();
        InitRespawnTank();
        Run(TimeShine(IsMine ? OwnShineSeconds : OthersShineSeconds));
        Restart(nameof(TimeMujuk), TimeMujuk());
    }

    private void ResetGun()
    {
        m_bReloadOK = true;
        HoldAim(false);
        ColorPath(m_bSkillAvailable);
        if (HasStraightSkill && m_bSkillAvailable)
            m_fPower = StraightSkillPower;
    }

    private void ReturnToPlay()
    {
        (Node.Position, Node.Rotation) = (RespawnPoint with { Z = GameMgr.PlaneZ }, SideRotation);
        SetSolid(true);
        m_rigid.Stop();
        Brake();
        m_skin.IsVisible = true;

        m_Energy.Node.SetActive(true);
        m_Energy.ShowOther(true);
        m_Energy.ResetEnergy();
        if (IsLocalSeat)
            FollowCamera.Instance.MoveAvailable(true);
    }

    private Steps TimeMujuk()
    {
        m_bMujuk = true;
        yield return Wait.Seconds(InvulnerableSeconds);
        m_bMujuk = false;
    }

    private Steps TimeShine(float seconds)
    {
        m_siren?.CheckSiren();
        m_siren?.ShowRender(false);
        PlaySound(SND_BASE.RESPAWN);
        for (var shone = 0f; shone < seconds; shone += Clock.FrameSeconds)
        {
            m_skin.Shine = Maths.Lerp(0.5f, 1f, Maths.PingPong(Clock.Seconds * ShinePulseRate, 1f));
            yield return Wait.Frame;
        }

        EndShine();
    }

    private void EndShine()
    {
        Stop(nameof(TimeShine));
        m_skin.Shine = null;
        m_siren?.ShowRender(true);
    }
}
