/*
 * Keeps three pools of shell bodies for each tank: ordinary, skill and sub. MissilePooling creates
 * them and fills them from PoolSizes, so it must run once the tank's kind and awakening are known,
 * and before GetMissilePooling takes a body from one of them.
 */
namespace Kestrune.Game;

// The visible bodies that the tank's shells borrow.
public partial class Tank
{
    private ShellPool m_missilePooling = null!;
    private ShellPool m_missileSkillPooling = null!;
    private ShellPool m_missileSubPooling = null!;

    /// <summary>A body that is ready for a shell. The speed and the shield kind have none of their own for skill shots.</summary>
    public MissileMgr GetMissilePooling(bool bSKill, bool bSub)
    {
        // Skill outranks sub: a shell that is both takes a skill body, except for Speed and
        // Shield, where it falls through to the sub pool.
        var hasSkillBody = bSKill && m_iTankType is not (TankKind.Speed or TankKind.Shield);
        return (hasSkillBody ? m_missileSkillPooling : bSub ? m_missileSubPooling : m_missilePooling).Take();
    }

    private static (int Ordinary, int Skill, int Sub) PoolSizes(int kind, bool awakened) => kind switch
    {
        TankKind.Standard or TankKind.Cannon => (4, 3, 0),
        TankKind.Multi => awakened ? (8, 6, 0) : (4, 5, 0),
        TankKind.Homing or TankKind.Poison or TankKind.Stun => (4, 1, 0),
        TankKind.Speed or TankKind.Shield => (6, 0, 0),
        TankKind.Power => (4, 1, 4),
        TankKind.Mine => (6, 6, 0),
        TankKind.Stealth => (4, 4, 0),
        TankKind.Bubble => (4, 2, 0),
        TankKind.Flame => (awakened ? 8 : 4, 0, 0),
        _ => (4, 0, 0),
    };

    private void MissilePooling()
    {
        // Asset names count kinds from one, so kind 0 uses m_1, m_1_1 and m_1_2.
        var number = m_iTankType + 1;
        m_missilePooling = new ShellPool($"missile/m_{number}", number);
        m_missileSkillPooling = new ShellPool($"missile/m_{number}_1", number, isSkill: true);
        m_missileSubPooling = new ShellPool($"missile/m_{number}_2", number, isSub: true);

        var sizes = PoolSizes(m_iTankType, m_bWakeupPower);
        m_missilePooling.Fill(sizes.Ordinary);
        m_missileSkillPooling.Fill(sizes.Skill);
        m_missileSubPooling.Fill(sizes.Sub);
    }
}
