/*
 * Cloaks the tank by laying a material over each piece of its skin, and uncovers it when the time
 * is up. UseSKill sends StealthSkillMulti to all clients, and each picks its own look for the tank
 * from whether its player is an enemy. Timer ends the skill by handing the same method to
 * EndAsOwner. Cover changes run through CoverAtOnce or FlickerInto, which both stop a running
 * flicker first; a null cover gives the tank its own look back.
 */
namespace Kestrune.Game;

/// <summary>The stealth tank, whose skill makes it invisible to its enemies and a ghost to its own side.</summary>
public sealed class Tank11 : Tank
{
    private const float StealthSeconds = 5f;
    private const float AwakenedStealthSeconds = 8f;
    private const float PieceIntervalSeconds = 0.04f;
    private const float RadarDegreesPerSecond = 200f;

    /// <summary>How long a piece waits before each change. It changes to its new look first and last, and flashes in between.</summary>
    private static readonly float[] slowFlicker = [0.2f, 0.02f, 0.02f];
    /// <summary>
    /// Both lists need an odd length, because Flicker shows the new look on even steps and the
    /// flash on odd ones. An even length would leave the piece in its flash.
    /// </summary>
    private static readonly float[] quickFlicker = [0.03f, 0.05f, 0.05f, 0.05f, 0.05f];

    /// <summary>The flash of a piece that is changing.</summary>
    public Material mat1 = null!;

    /// <summary>The cloak as this client's player sees it.</summary>
    public Material mat2 = null!;

    private Node[] m_Raidar = [];

    /// <summary>
    /// False while this client has no tank of its own, so such a viewer sees the cloak as the
    /// tank's own side does.
    /// </summary>
    private bool IsEnemyHere => GameMgr.MyTank is { } viewer && viewer.TankLayer != TankLayer;

    public override bool IgnoreCheck() => m_bHide || m_bUsingSkill;

    public override void UseSKill()
    {
        if (MayStartSkill())
            Network.Call(To.All, StealthSkillMulti, true);
    }

    protected override void SettingComponent()
    {
        base.SettingComponent();
        m_Raidar = [Piece("Head_Ladar1"), Piece("Head_Ladar2")];
    }

    protected override void ExAddEffect()
    {
        mat1 = Catalog.Load<Material>("Effect/Materials/Eff_Mat_040") ?? Material.Standard;
        // StartSkill writes to the alpha of this material, so the tank takes a copy; mat1 is only
        // laid on and needs none.
        mat2 = (Catalog.Load<Material>("Effect/Materials/Eff_Mat_041") ?? Material.Overlay).Copy();
    }

    protected override void SubTurretRotation()
    {
        foreach (var radar in m_Raidar)
            radar.Rotate(0f, RadarDegreesPerSecond * Clock.FrameSeconds, 0f);
    }

    protected override void FireSound(bool bSkill, int iNum) => PlayShot(bSkill, iNum, FarFalloff);

    protected override void RemoveTankEffect()
    {
        if (m_bUsingSkill)
            EndSkill();
        // Needed even when no skill is running, since the flicker of Reappear goes on after the
        // skill has ended.
        CoverAtOnce(null);
    }

    [RemoteCall(From.Owner)]
    private void StealthSkillMulti(bool bUseSkill)
    {
        // A start that reaches a dead tank does not begin the skill. It falls to the second test,
        // which only ends a skill that is still running.
        if (bUseSkill && m_bLive)
            StartSkill();
        else if (m_bUsingSkill)
            Reappear();
    }

    private void StartSkill()
    {
        m_bUsingSkill = true;
        m_siren?.SkillFire();
        HoldSkillGauge();
        if (IsEnemyHere)
        {
            mat2.Color = mat2.Color.WithAlpha(0f);
            m_Energy.ShowOther(false);
        }

        // A hidden tank that is not this player's changes without flash, sound or effect, so
        // nothing shows where it is.
        if (m_bHide && !IsPlayers)
        {
            CoverAtOnce(mat2);
        }
        else
        {
            Catalog.Instantiate("Effect/Skill10", Node);
            FlickerInto(mat2);
        }

        Restart(nameof(Timer), Timer());
    }

    private Steps Timer()
    {
        yield return Wait.Seconds(m_bWakeupPower ? AwakenedStealthSeconds : StealthSeconds);
        yield return Wait.For(EndAsOwner(StealthSkillMulti));
    }

    private void Reappear()
    {
        EndSkill();
        if (m_bHide && !IsPlayers)
        {
            CoverAtOnce(null);
            ResumeHiding();
        }
        else
        {
            FlickerInto(null);
            m_Energy.ShowOther(true);
        }
    }

    private void EndSkill()
    {
        Stop(nameof(Timer));
        m_bUsingSkill = m_bSkillAvailable = false;
        ReleaseSkillGauge();
    }

    private void CoverAtOnce(Material? cover)
    {
        StopFlicker();
        for (var piece = 0; piece < m_skin.PieceCount; piece++)
            m_skin.Cover(piece, cover);
    }

    private void FlickerInto(Material? cover)
    {
        StopFlicker();
        PlaySound(SND_BASE.STELTH_HIDE);
        Run(ChangeMat(cover));
    }

    private void StopFlicker()
    {
        // ChangeMat starts each Flicker as a run of its own, so stopping ChangeMat alone would let
        // old flickers lay their cover over the new one.
        Stop(nameof(ChangeMat));
        Stop(nameof(Flicker));
    }

    private Steps ChangeMat(Material? cover)
    {
        for (var piece = 0; piece < m_skin.PieceCount; piece++)
        {
            m_skin.Cover(piece, mat1);
            yield return Wait.Seconds(PieceIntervalSeconds);
            // Not waited for, so the pieces overlap: the next one starts to flash while this one
            // still flickers.
            Run(Flicker(piece, cover, Dice.Range(0, 9) < 4 ? quickFlicker : slowFlicker));
        }
    }

    private Steps Flicker(int piece, Material? cover, float[] waits)
    {
        for (var i = 0; i < waits.Length; i++)
        {
            yield return Wait.Seconds(waits[i]);
            // With slowFlicker the new look comes after 0.2 s, the flash after 0.22 s and the new
            // look for good after 0.24 s.
            m_skin.Cover(piece, i % 2 == 0 ? cover : mat1);
        }
    }
}
