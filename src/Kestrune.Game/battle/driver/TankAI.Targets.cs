namespace Kestrune.Game;

// Whom the driver fights.
public sealed partial class TankAI
{
    /// <summary>Within this distance a driver turns to its target, and is baffled by a stealthed one.</summary>
    private const float SightRange = 40f;

    private const float StealthSwitchRange = 45f;

    private readonly List<Tank> m_Target = [];
    private int m_iTargetIndex;
    private TargetHabit m_iAiMode;

    /// <summary>When the target was last switched.</summary>
    private float m_iOldTime;
    private float m_fChangLimitTime = 2f;

    /// <summary>The squared distance of the nearest enemy that can be seen.</summary>
    private float m_fNearestSquared;

    private enum TargetHabit
    {
        /// <summary>Keeps a target until it dies.</summary>
        Stubborn,
        Restless,

        /// <summary>Turns on whoever hit it last.</summary>
        Vengeful,
        Steady,
    }

    /// <summary>Lists the dead as well, since they may come back.</summary>
    private void ListEnemies()
    {
        m_Target.Clear();
        m_Target.AddRange(GameMgr.tank.OfType<Tank>().Where(other => other.TankLayer != m_myTank.TankLayer));
        m_iTargetIndex = 0;
    }

    private Tank? ChooseTarget()
    {
        var candidate = FindNearest(seenOnly: false);
        if (candidate < 0)
            return null;

        var nearestIsStealthed = m_Target[candidate].IsStealthed;
        if (nearestIsStealthed && FindNearest(seenOnly: true) is var seen && m_fNearestSquared < StealthSwitchRange * StealthSwitchRange)
            candidate = seen;

        if (m_iAiMode == TargetHabit.Vengeful && !GameMode.HasRespawn(GameMgr.Mode) && FindLastAttacker() is >= 0 and var attacker)
            m_iTargetIndex = candidate = attacker;

        if (candidate != m_iTargetIndex && MaySwitchTarget())
            SwitchTarget(candidate);
        else if (nearestIsStealthed || !m_Target[m_iTargetIndex].m_bLive)
            m_iTargetIndex = candidate;
        return m_Target[m_iTargetIndex];
    }

    /// <returns>The index of the nearest live enemy, or -1.</returns>
    private int FindNearest(bool seenOnly)
    {
        var nearest = -1;
        m_fNearestSquared = float.MaxValue;
        for (var i = 0; i < m_Target.Count; i++)
        {
            var enemy = m_Target[i];
            var squared = Vector3.DistanceSquared(enemy.Node.Position, Node.Position);
            if (enemy.m_bLive && !(seenOnly && enemy.IsStealthed) && squared < m_fNearestSquared)
                (nearest, m_fNearestSquared) = (i, squared);
        }

        return nearest;
    }

    private int FindLastAttacker() =>
        GameMgr.TankAt(m_myTank.m_iMissileIndex) is { m_bLive: true } attacker ? m_Target.IndexOf(attacker) : -1;

    private bool MaySwitchTarget() => m_iAiMode != TargetHabit.Stubborn && Clock.Seconds - m_iOldTime >= m_fChangLimitTime;

    private void SwitchTarget(int index)
    {
        m_iTargetIndex = index;
        m_iOldTime = Clock.Seconds;
        if (GameMode.HasRespawn(GameMgr.Mode))
            m_fChangLimitTime = Dice.Range(0.5f, 2f);
        else
            m_fChangLimitTime = m_iAiMode == TargetHabit.Restless ? Dice.Range(0.5f, 1f) : Dice.Range(1, 15);
    }
}
