namespace Kestrune.Game;

// Health. Only the owner changes it; the other clients take it from the state stream.
public partial class Tank
{
    private const float DropInShare = 0.2f;
    private const float ShieldHealShare = 0.5f;
    private const float SkillDrainPerLife = 0.2f;

    public float m_fHealth;
    public float m_fMaxHealth;

    /// <summary>The health in the tank's record, from which heals are reckoned.</summary>
    public float m_fTankenergy;

    /// <summary>The damage of an ordinary shell.</summary>
    public float m_fTankPower;

    public float m_fTankSkillPower;

    /// <summary>Who hit the tank last: a seat or an <see cref="Attacker"/> code.</summary>
    public int m_iMissileIndex = Attacker.Fall;

    /// <summary>Invulnerable, just after a respawn.</summary>
    public bool m_bMujuk;

    /// <summary>Partly protected, while a drone carries it in.</summary>
    public bool m_bBanMujuk;

    public bool m_bShield;

    /// <summary>The share of a computer's damage that a player with so many medals takes.</summary>
    public static float BeginnerShare(int mode, int medals) => (mode, medals) switch
    {
        (GameMode.Duel, <= 20) => 0.5f,
        (GameMode.Duel or GameMode.ThreeVsThree, <= 50) => 0.7f,
        _ => 1f,
    };

    /// <summary>Hurts the tank by a negative amount, from a seat or an <see cref="Attacker"/> code.</summary>
    /// <remarks>
    /// One client calls this for each hit: the victim's owner, the master, or the attacker's owner. On any other than the victim's
    /// owner it is passed on to that, so code that finds a hit on every client must first ask for <see cref="NetComponent.IsMine"/>.
    /// </remarks>
    public void Damage(float fDamage, int iIndex, bool bSkill, HitOption iOption)
    {
        if (IsMine)
            TakeDamage(fDamage, iIndex, bSkill, iOption);
        else if (Net.Owner is { } owner)
            Network.Call(owner, DamageFromPeer, fDamage, iIndex, bSkill, iOption);
    }

    /// <summary>Whether aim lines and computer drivers look through this tank.</summary>
    public virtual bool IgnoreCheck() => m_bHide;

    /// <summary>Heals a tank that is owned here, and shows it everywhere. The dead stay dead.</summary>
    public void FillEnergy(float fFillEnergy)
    {
        if (IsMine && m_bLive && m_fHealth > 0f)
            Network.Call(To.All, FillEnergyMulti, fFillEnergy);
    }

    [RemoteCall(From.Owner)]
    private void FillEnergyMulti(float fFillEnergy)
    {
        m_fHealth = MathF.Min(m_fMaxHealth, m_fHealth + fFillEnergy);
        m_Energy.ShowFillGage();
    }

    [RemoteCall]
    private void DamageFromPeer(float fDamage, int iIndex, bool bSkill, HitOption iOption)
    {
        var isEntitled = Network.Sender == Network.Room?.Master || Network.Sender == GameMgr.TankAt(iIndex)?.Net.Owner;
        if (isEntitled && IsMine && fDamage <= 0f)
            TakeDamage(fDamage, iIndex, bSkill, iOption);
    }

    private void TakeDamage(float fDamage, int iIndex, bool bSkill, HitOption iOption)
    {
        var attacker = GameMgr.TankAt(iIndex);
        if (!m_bLive || m_bMujuk || m_bShield)
        {
            ShrugOff(fDamage, iIndex);
            if (bSkill && attacker is { m_iTankType: TankKind.Jump })
                KnockBack(attacker, new Vector2(3f, 3f));
            return;
        }

        var amount = fDamage * (m_bBanMujuk ? DropInShare : 1f);
        if (IsLocalSeat && attacker is { m_bAI: true })
            amount *= BeginnerShare(GameMgr.Mode, MyInfo.current.Info.iTotalMedalCount);

        m_iMissileIndex = iIndex;
        m_fHealth += amount;
        if (m_bOnline)
            Network.Call(To.All, HitTank, amount, iIndex, bSkill, iOption);
        else
            ShowOfflineHit(amount);
        FillSkillGauge(amount / m_fMaxHealth * SkillDrainPerLife);
    }

    private void ShrugOff(float fDamage, int iIndex)
    {
        if (m_bShield && m_bWakeupPower && iIndex != Attacker.Arena)
            FillEnergy(MathF.Abs(fDamage * ShieldHealShare));
    }

    /// <summary>Moves the gauge of whoever drives the tank, if they are on this client.</summary>
    private void FillSkillGauge(float fill)
    {
        if (m_bAI)
            m_TankAI.FillSkillEnergy(fill);
        else if (IsLocalSeat)
            Skill.Instance.FillSkillEnergy(fill);
    }
}
