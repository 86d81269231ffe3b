namespace Kestrune.Game;

// From a fire request to a shell: the owner decides, the master client creates, and every client shows.
public partial class Tank
{
    private const float LongestAnswerSeconds = 2f;

    /// <summary>An ordinary shot may follow.</summary>
    protected bool m_bReloadOK = true;

    /// <summary>Whether a fire request could lead to a shot, ammo aside.</summary>
    public bool IsFire() => m_bSkillAvailable || m_bUsingSkill || m_bTakeBall || m_bReloadOK;

    /// <summary>The template of a kind's shell.</summary>
    public static string GetMissile(int kind, bool bSkill, bool bSub)
    {
        var hasSkillShell = kind is not (TankKind.Speed or TankKind.Shield or TankKind.Stealth or TankKind.Laser);
        return $"missile/missile_{kind + 1}{(bSub ? "_2" : bSkill && hasSkillShell ? "_1" : "")}";
    }

    /// <summary>A fire request, along <see cref="m_Velocity"/>.</summary>
    /// <returns>Whether a shot is on its way.</returns>
    public bool Fire()
    {
        if (!IsMine || !m_bLive || IsHelpless || m_bFireLock || m_rigid.IsKinematic)
            return false;

        ColorPath(bSkill: false);
        m_bSkillAvailable = false;
        var bSkill = CheckSkill();
        if (bSkill && m_bAI && HasInstantSkill)
        {
            UseSKill();
            return false;
        }

        if (!bSkill && !SpendAmmo())
            return false;
        if (IsOverturned)
            Jump();
        RequestShot(GetCannonPosition(bSkill), bSkill || (m_bUsingSkill && m_iTankType != TankKind.Flame));
        return true;
    }

    /// <summary>Makes one shell. It runs on the master client; kinds whose skill is no shell do something else for that.</summary>
    protected virtual void FireMissileFromMaster(Shot shot) =>
        new ShellSpawn(m_iIndex, shot.Velocity, shot.IsSkill, m_bLeft, m_iTankType, shot.FlySeconds, shot.Number)
            .Launch(GetMissile(m_iTankType, shot.IsSkill, shot.IsSub), shot.Position, shot.Rotation);

    /// <summary>Called on the master client before an ordinary shell is made, for kinds that add more.</summary>
    protected virtual void ExtraMissile(Shot shot)
    {
    }

    /// <summary>Called on the master client before a skill shell is made, for kinds that add more.</summary>
    protected virtual void SkillFire(Shot shot)
    {
    }

    /// <summary>Where a shot starts.</summary>
    protected virtual Vector3 GetCannonPosition(bool bSkill) => m_hole.Position;

    private bool SpendAmmo()
    {
        if (!m_bReloadOK)
            return false;
        if (!m_bTakeBall && !m_Energy.IsAvailableMissile())
        {
            if (IsLocalSeat)
                SoundMgr.PlaySnd(SND_BASE.EMPTY, 0.1f, 0f);
            return false;
        }

        Restart(nameof(TimeReload), TimeReload());
        return true;
    }

    private Steps TimeReload()
    {
        m_bReloadOK = false;
        yield return Wait.Seconds(m_TankInfo.fFireDelay);
        m_bReloadOK = true;
    }

    private void RequestShot(Vector3 position, bool bSkill)
    {
        if (bSkill && HasStraightSkill)
        {
            m_fPower = m_TankInfo.fFireDistance;
            HoldAim(!m_bTakeBall);
            Run(TimeUnanswered());
        }

        MarkAsPlayed();
        Network.Call(To.Master, FireMultiFromMaster, position, m_hole.Rotation, m_Velocity, bSkill, m_fMissileFlyTime);
    }

    /// <summary>Gives the aim back unless the beam or flame has started by then: a master who is gone never answers.</summary>
    private Steps TimeUnanswered()
    {
        yield return Wait.Seconds(LongestAnswerSeconds);
        HoldAim(false);
    }

    /// <summary>From the player's first shot on, a random match counts as played, and leaving it as a loss.</summary>
    private void MarkAsPlayed()
    {
        if (!m_bOnline || !IsPlayers || Global.bFire || Global.IsFriendRoom)
            return;
        GameResult.current.PlayGame(m_iTankType, GameMgr.Mode);
        Global.bFire = true;
    }

    /// <remarks>Seat, kind and side are this tank's own and do not travel, so nobody can fire in another's name.</remarks>
    [RemoteCall(From.Owner)]
    private void FireMultiFromMaster(Vector3 pos, Quaternion ro, Vector3 force, bool bSkill, float fFlyTime)
    {
        if (m_bTakeBall)
        {
            ThrowBall(force, bSkill);
            return;
        }

        var shot = new Shot(pos, ro, force, bSkill) { FlySeconds = fFlyTime, Number = IsAwakenedShot() ? Shot.Awakened : Shot.Main };
        if (bSkill)
            SkillFire(shot);
        else
            ExtraMissile(shot);
        FireMissileFromMaster(shot);
    }

    private bool IsAwakenedShot() => m_bWakeupPower && m_iTankType switch
    {
        TankKind.Flame => m_fHealth < m_fMaxHealth / 2f,
        TankKind.Multi => m_Energy.GetFillCount() == AmmoGauge.CellCount,
        _ => false,
    };
}
