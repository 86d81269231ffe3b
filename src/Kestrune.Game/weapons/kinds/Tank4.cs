/*
 * Keeps the carried missile and its stand in step with the skill: the stand follows the turret
 * while the skill is available, and the missile, once hidden by ShowMissile, comes back by a timer
 * or at the respawn.
 */
namespace Kestrune.Game;

/// <summary>The homing tank, whose skill launches the missile that it carries on a stand.</summary>
public sealed class Tank4 : Tank
{
    private const float StandReloadSeconds = 3f;

    private Node m_StandHead = null!;
    private Node m_StandStick = null!;
    private Node m_Missile = null!;

    public override void ShowMissile() => Restart(nameof(TimeMissile), TimeMissile());

    protected override void SettingComponent()
    {
        base.SettingComponent();
        m_StandHead = Piece("Misile_Stand");
        m_StandStick = Piece("Misile_Stand2");
        m_Missile = Piece("Misile");
    }

    protected override void SubTurretRotation()
    {
        if (m_bSkillAvailable)
            (m_StandHead.Rotation, m_StandStick.Rotation) = (Head.Rotation, Turret.Rotation);
    }

    /// <summary>
    /// The skill shot starts from the carried missile itself, not from the muzzle.
    /// </summary>
    protected override Vector3 GetCannonPosition(bool bSkill) => bSkill ? m_Missile.Position : m_hole.Position;

    protected override void FireSound(bool bSkill, int iNum) => PlayShot(bSkill, iNum, FarFalloff);

    protected override void InitRespawnTank() => m_Missile.SetActive(true);

    private Steps TimeMissile()
    {
        m_Missile.SetActive(false);
        yield return Wait.Seconds(StandReloadSeconds);
        // A tank that is dead when the wait ends keeps its missile hidden until InitRespawnTank
        // shows it.
        if (m_bLive)
            m_Missile.SetActive(true);
    }
}
