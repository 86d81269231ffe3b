namespace Kestrune.Game;

// What some kinds' hits leave behind. Each state runs on every client, and a new hit starts it afresh.
public partial class Tank
{
    public const float StunSeconds = 3f;

    private const float SlowSeconds = 1f;
    private const float SlowShare = 0.9f;
    private const float FireLockSeconds = 1f;
    private const float BubbleSeconds = 4f;
    private const float BubbleRiseSpeed = 3f;
    private const float BubbleHeight = 2.24f;
    private const int PoisonTicks = 6;
    private const float PoisonTickSeconds = 0.5f;
    private const float PoisonShare = 0.1f;

    /// <summary>The rotation of effects that are modelled along +z and should point up.</summary>
    protected static readonly Quaternion upright = Quaternion.FromEuler(-90f, 0f, 0f);

    public bool m_bStun;
    public bool m_bBubble;
    public bool m_bFireLock;

    /// <summary>A poison has not ticked yet, and is not started over.</summary>
    private bool m_bPoisonDamage;

    private Node? m_BubbleEffect;
    private Node? m_StunEff;
    private Node? m_PoisonEff;
    private Node? m_FireLockEff;
    private Node? m_SpeedDownEff;

    /// <summary>Stealthed and not the player's own, so that no mark or effect may give it away.</summary>
    private bool IsInvisibleHere => IsStealthed && !IsPlayers;

    private bool ShowsMarks => m_fHealth > 0f && !IsInvisibleHere;

    private Steps TimeStun()
    {
        m_bStun = true;
        m_iDirect = 0;
        HidePath();
        ShowStunStars();
        PlaySound(SND_BASE.STUN_EFF);
        yield return Wait.Seconds(StunSeconds);
        m_bStun = false;
    }

    private void ShowStunStars()
    {
        HideStunStars();
        if (EffectMgr.Instance is not { } effects)
            return;
        if (effects.GetEffect(EFFECT.STUN_EFFECT) is null)
            effects.AddListType(EFFECT.STUN_EFFECT, 1);
        if (effects.GetEffect(EFFECT.STUN_EFFECT) is not { } stars)
            return;

        m_StunEff = Head.AddChild(stars);
        stars.LocalPosition = Vector3.Zero;
        stars.LocalRotation = Quaternion.Identity;
        stars.LocalScale = Vector3.One;
        stars.SetActive(true);
    }

    /// <summary>Gives the stars back to their pool, unless they have gone on to another tank since.</summary>
    private void HideStunStars()
    {
        if (m_StunEff is null || m_StunEff.Parent != Head)
            return;
        m_StunEff.SetActive(false);
        m_StunEff.SetParent(null);
    }

    private Steps TimeSpeedDown()
    {
        SetExtraSpeed(-SlowShare);
        ShowMark(m_SpeedDownEff ??= MakeEffect("Effect/Speeddown_Eff", Head), SND_BASE.STUN_DAMAGE);
        yield return Wait.Seconds(SlowSeconds);
        SetExtraSpeed(0f);
        m_SpeedDownEff.SetActive(false);
    }

    /// <summary>Adds a multiple of the tank's own motor torque and top speed.</summary>
    private void SetExtraSpeed(float factor) => (m_Ex_Speed, m_Ex_MaxSpeed) = (factor * m_fSpeed, factor * MaxSpeed);

    private Steps TimeFireLock()
    {
        m_bFireLock = true;
        ShowMark(m_FireLockEff ??= MakeEffect("Effect/Fire_Lock_Eff", Head), SND_BASE.LASER_DAMAGE);
        yield return Wait.Seconds(FireLockSeconds);
        m_bFireLock = false;
        m_FireLockEff.SetActive(false);
    }

    private void ShowMark(Node mark, SND_BASE sound)
    {
        mark.SetActive(ShowsMarks);
        if (ShowsMarks)
            PlaySound(sound, throttle: 0.08f);
    }

    private Steps TimeBubble()
    {
        m_bBubble = true;
        m_iDirect = 0;
        m_rigid.IsKinematic = true;
        m_BubbleEffect ??= Catalog.Instantiate("Effect/Bubble_Prison", Node);
        m_BubbleEffect.LocalPosition = Vector3.Up * BubbleHeight;
        HidePath();
        PlaySound(SND_BASE.BUBBLE_HIT);

        for (var held = 0f; held < BubbleSeconds; held += Clock.FrameSeconds)
        {
            if (!IsCarried)
                Node.Position += Node.Up * (BubbleRiseSpeed * Clock.FrameSeconds);
            yield return Wait.Frame;
        }

        PlaySound(SND_BASE.BUBBLE_END);
        BurstBubble();
    }

    private void BurstBubble()
    {
        Stop(nameof(TimeBubble));
        m_bBubble = false;
        m_rigid.IsKinematic = IsCarried;
        m_BubbleEffect?.Destroy();
        m_BubbleEffect = null;
        EffectMgr.Instance?.EffectBubbleBomb(Node.Position, upright);
    }

    private void DamagePoison(Tank attacker, bool bSkill)
    {
        if (!m_bMujuk && !m_bShield && !m_bPoisonDamage)
            Restart(nameof(TimePoison), TimePoison(attacker, bSkill));
    }

    /// <summary>Shows on every client, and ticks on the one that owns the tank at that moment.</summary>
    private Steps TimePoison(Tank attacker, bool bSkill)
    {
        var tick = -PoisonShare * (bSkill ? attacker.m_fTankSkillPower : attacker.m_fTankPower);
        var isShown = true;
        m_bPoisonDamage = true;
        m_PoisonEff ??= MakeEffect("Effect/poison_damage", Node);
        m_PoisonEff.LocalRotation = upright;

        for (var i = 0; i < PoisonTicks; i++)
        {
            isShown &= ShowsMarks;
            m_PoisonEff.SetActive(isShown);
            yield return Wait.Seconds(PoisonTickSeconds);
            m_bPoisonDamage = false;
            if (IsMine)
                Damage(tick, attacker.m_iIndex, bSkill, HitOption.PoisonTick);
        }

        yield return Wait.Seconds(PoisonTickSeconds);
        m_PoisonEff.SetActive(false);
    }

    /// <summary>No state outlasts the life in which it began.</summary>
    private void EndStatuses()
    {
        Stop(nameof(TimeStun));
        Stop(nameof(TimeSpeedDown));
        Stop(nameof(TimeFireLock));
        Stop(nameof(TimePoison));
        m_bStun = m_bFireLock = m_bPoisonDamage = false;
        HideStunStars();
        m_SpeedDownEff?.SetActive(false);
        m_FireLockEff?.SetActive(false);
        m_PoisonEff?.SetActive(false);
        if (m_bBubble)
            BurstBubble();
    }
}
