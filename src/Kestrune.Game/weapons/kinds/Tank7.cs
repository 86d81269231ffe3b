/*
 * Raises a shield on every client and lets the owner's client alone deal the burn. UseSKill calls
 * SkillShieldEffect everywhere with true, which starts TransformerTank; its thirty ticks of a
 * tenth of a second make up the duration. The same method then ends the skill through LowerShield,
 * which RemoveTankEffect also uses to end it early and without the closing sound.
 */
namespace Kestrune.Game;

/// <summary>The shield tank, whose skill keeps off all harm for three seconds and burns every tank that it touches.</summary>
public sealed class Tank7 : Tank
{
    private const int BurnTicks = 30;
    private const float TickSeconds = 0.1f;
    private const float BurnRadius = 3.5f;
    private const float BurnShare = 0.06f;
    private const float HottestBurn = 65f;

    private readonly List<Collider> touched = [];
    private ClipPlayer m_Animator = null!;
    private Renderer m_renderShiled = null!;

    public override void UseSKill()
    {
        if (MayStartSkill())
            Network.Call(To.All, SkillShieldEffect, true);
    }

    protected override void SettingComponent()
    {
        base.SettingComponent();
        m_Animator = Piece(BodyName).Get<ClipPlayer>();
        m_renderShiled = Piece("Skill03").Get<Renderer>();
    }

    protected override void LoadSound()
    {
        base.LoadSound();
        LoadSkillSnd("sound/shield_start");
    }

    protected override void FireSound(bool bSkill, int iNum)
    {
        if (!bSkill)
            PlaySound(ShotSound);
    }

    protected override void CheckEffetHide() => m_renderShiled.Enabled = m_bShowEnergy;

    protected override void RemoveTankEffect()
    {
        if (!m_bShield)
            return;
        LowerShield();
        m_renderShiled.Node.SetActive(false);
    }

    [RemoteCall(From.Owner)]
    private void SkillShieldEffect(bool bUseSKill)
    {
        // A start that reaches a dead tank falls through to the other branch, and so lowers a
        // shield that is still up.
        if (bUseSKill && m_bLive)
        {
            Restart(nameof(TransformerTank), TransformerTank());
        }
        else if (m_bShield)
        {
            LowerShield();
            PlaySound(SND_BASE.SHILED_END);
        }
    }

    private Steps TransformerTank()
    {
        // A restart under a raised shield only begins the time anew, without playing the opening
        // again.
        if (!m_bShield)
            m_Animator.Trigger("Play");
        m_bShield = m_bUsingSkill = true;
        CheckEffetHide();
        PlaySkillSnd();
        HoldSkillGauge();
        RestoreSiren();

        // The burn of one tick: a power of 1000 gives 60, while 1200 would give 72 and is held to
        // 65.
        var damage = MathF.Min(m_fTankPower * BurnShare, HottestBurn);
        for (var tick = 0; tick < BurnTicks; tick++)
        {
            yield return Wait.Seconds(TickSeconds);
            UpdateSkillSnd();
            // Each client runs this loop, so without the check a victim would be burnt once per
            // client.
            if (IsMine)
                Burn(damage);
        }

        yield return Wait.For(EndAsOwner(SkillShieldEffect));
    }

    // The burn makes no difference of side: team mates burn like enemies, and the tank finds its own body too, where the hit
    // falls on its own shield and so heals an awakened one.
    private void Burn(float damage)
    {
        Physics.OverlapSphere(m_renderShiled.Node.Position, BurnRadius, touched, SolidLayers);
        foreach (var collider in touched)
        {
            // Only the collider named as the body counts, so a tank's other colliders do not add
            // to the burn.
            if (collider.Node.Name == BodyName && collider.Node.FindAbove<Tank>() is { m_bLive: true } victim)
                victim.Damage(-damage, m_iIndex, true, HitOption.Area);
        }
    }

    /// <summary>
    /// Stopping the steps comes with clearing the flags, or the remaining ticks would go on burning
    /// without a shield.
    /// </summary>
    private void LowerShield()
    {
        Stop(nameof(TransformerTank));
        m_bShield = m_bUsingSkill = false;
        m_Animator.Trigger("Stop");
        ReleaseSkillGauge();
    }
}
