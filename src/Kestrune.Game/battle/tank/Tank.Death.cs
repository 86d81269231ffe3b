namespace Kestrune.Game;

// The end of a life. The owner finds it and announces it with its cause, so every client sees it once and credits the same tank.
public partial class Tank
{
    /// <summary>The health of a tank that fell out of the arena.</summary>
    public const float FallOutHealth = -201904f;

    private const float FallOutDepth = -30f;
    private const float KillHealShare = 0.3f;
    private const float KillScoreShare = 0.5f;
    private const float DeathVolume = 1.3f;

    /// <summary>Raised on every client for each death, after it has been credited.</summary>
    public static event Action<Tank, DeathKind>? Died;

    /// <summary>The client has lost its room in mid-battle, which ends the battle by a rule of its own.</summary>
    private bool IsCutOff => m_bOnline && Network.Room is null;

    /// <summary>Destroys the tank, if it lives.</summary>
    public void BombTank(DeathKind iType)
    {
        if (!m_bLive)
            return;
        m_bLive = false;
        if (iType == DeathKind.FallOut)
        {
            m_iMissileIndex = Attacker.Fall;
            m_Energy.ForceHealth(m_fHealth = FallOutHealth);
        }

        if (IsMine)
            Network.Call(To.Others, BombTankMulti, iType, m_iMissileIndex);
        CeaseEverything();
        RecordDeath();
        Explode(ComesBackFrom(iType));

        Died?.Invoke(this, iType);
        GameMgr.Instance.ShowDeath(this);
        if (!IsCutOff)
            GameMgr.Instance.CheckGameOver(this);
    }

    /// <summary>Called first at death, for kinds to end their skill and its effects.</summary>
    protected virtual void RemoveTankEffect()
    {
    }

    /// <summary>Called before the tank is moved at a stroke, for kinds that leave a trail.</summary>
    protected virtual void TrailHide()
    {
    }

    /// <returns>Whether the tank has died.</returns>
    private bool CheckBomb()
    {
        if (!IsMine)
            return false;
        if (m_fHealth <= 0f)
            BombTank(m_fHealth == FallOutHealth ? DeathKind.FallOut : DeathKind.Ordinary);
        else if (m_bOnline && Node.Position.Y < FallOutDepth)
            BombTank(!GameMode.HasRespawn(GameMgr.Mode) ? DeathKind.FallOut : DeathKind.Ordinary);
        return !m_bLive;
    }

    /// <summary>Blows up a tank that has no owner left to announce its death. Every client does it for its own copy.</summary>
    public void Forfeit() => BombTankMulti(DeathKind.FallOut, Attacker.Fall);

    [RemoteCall(From.Owner)]
    private void BombTankMulti(DeathKind iType, int iAttacker)
    {
        if (!m_bLive)
            return;
        m_iMissileIndex = iAttacker;
        BombTank(iType);
    }

    private void CeaseEverything()
    {
        StopSkillSnd();
        RemoveTankEffect();
        TrailHide();
        DropBall();
        HideHand();
        if (IsMine && GameMgr.Mode == GameMode.Ball)
            TimeOutDropBall();

        EndStatuses();
        EndItem();
        EndFlash();
        EndShine();
        EndHiding();
        HidePath();
        if (IsLocalSeat)
            SoundMgr.StopSnd(SND_BASE.MOVE);
    }

    private void RecordDeath()
    {
        var killer = GameMgr.TankAt(m_iMissileIndex);
        if (!GameMgr.Instance.m_bGameOver)
            MarkRoster(killer);
        if (killer is not null)
            Credit(killer);
        SetJumsu(m_iIndex, -m_fMaxHealth);
    }

    private void MarkRoster(Tank? killer)
    {
        ref var entry = ref TANKPLAYER.tank[m_iIndex];
        entry.bDie = true;
        if (killer is null)
            return;
        entry.iKillerIndex = killer.m_iIndex;
        if (killer.IsLocalSeat)
            entry.iKillCount++;
    }

    private void Credit(Tank killer)
    {
        KillInfo.Instance?.Killer(killer.m_strName, m_strName, killer.m_iTankType, m_iTankType);
        killer.FillEnergy(KillHealShare * killer.m_fTankenergy);
        SetJumsu(killer.m_iIndex, KillScoreShare * killer.m_fMaxHealth);
        if (IsMine)
            MakeGemFromTank();

        if (killer.IsLocalSeat)
            KillData.Kill(m_iIndex, m_iTankType, m_strName, m_iLevel, m_iRanking, m_bAI);
        if (killer.IsLocalSeat && GameMgr.IsTutorial)
            Tutorial.Instance?.SetTutorialIndex(TutorialStep.Won);
    }

    private bool ComesBackFrom(DeathKind iType)
    {
        var isBurntByFinale = GameMgr.Mode == GameMode.Capture && m_iMissileIndex == Attacker.Arena;
        var isDecided = Math.Max(Global.iGoalLeft, Global.iGoalRight) >= Referee.GoalsToWin;
        return GameMode.HasRespawn(GameMgr.Mode) && iType == DeathKind.Ordinary && !isBurntByFinale && !isDecided;
    }

    private void Explode(bool comesBack)
    {
        EffectMgr.Instance?.Effect(EFFECT.BOMB_LAND, Node.Position, Quaternion.Identity, 0);
        CameraShaking.Instance.Shake(Vector3.One);
        PlaySound(SND_BASE.TANKBOMB, DeathVolume, 0f, IsLocalSeat ? 0f : GameMgr.UsualFalloff);
        m_Energy.Node.SetActive(false);

        if (comesBack)
        {
            PlaySound(SND_BASE.TANK_DIE);
            HideTank();
        }
        else
        {
            BecomeWreck();
        }
    }

    private void BecomeWreck()
    {
        Node.SetParent(null);
        Node.SetTreeLayer(Layers.Waste);
        SetSolid(false);
        m_siren?.Node.SetActive(false);
        foreach (var part in m_parts)
            part.Bomb();
        m_model.SetActive(false);
    }

    /// <summary>Puts the body into play, or takes it out: nothing touches it then, and nobody is told where it is.</summary>
    private void SetSolid(bool isSolid)
    {
        m_rigid.IsKinematic = !isSolid;
        Node.Get<BodySync>().Enabled = isSolid;
        foreach (var child in Node.Children)
            child.Find<Collider>()?.Enabled = isSolid;
    }
}
