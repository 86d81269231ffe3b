namespace Kestrune.Game;

// Keeping clear of where enemy shells will land.
public sealed partial class TankAI
{
    private const float ForgetAfterSeconds = 0.1f;

    /// <summary>How far a tank's hull reaches ahead of its centre, and a little more.</summary>
    private const float HullReach = 2f;

    private readonly List<MissileInfo> m_missile = [];

    /// <summary>A mood: while under fire, close in on a target that is out of reach rather than dodge.</summary>
    private bool m_bCloseIn;

    /// <summary>Notes where an enemy shell will land. Only a thinking driver does, or one that took over would dodge old shots.</summary>
    public void CheckLand(Missile missile, Vector3 force)
    {
        if (!m_bThinking)
            return;
        var pos = Tank.GetPathLandPath(missile.Node.Position, force, Tank.SolidLayers, out var fTime);
        m_missile.Add(new MissileInfo(pos, fTime));
    }

    private void CheckMissile(Tank target)
    {
        var clearance = Dice.Range(7, 15);
        m_myTank.m_iDirect = 0;
        for (var i = 0; i < m_missile.Count; i++)
        {
            m_missile[i] = m_missile[i] with { fTime = m_missile[i].fTime - Clock.FrameSeconds };
            if (m_bCloseIn && Vector3.Distance(target.Node.Position, Node.Position) >= m_myTank.m_fPower)
                CloseIn(target);
            else
                KeepClear(m_missile[i].pos.X, clearance);
        }

        m_missile.RemoveAll(static shell => shell.fTime <= -ForgetAfterSeconds);
    }

    private void CloseIn(Tank target)
    {
        Drive(target.Node.Position.X - X);
        if (m_bJumper && IsPlainFight && Dice.OneIn(3))
            m_myTank.Jumping();
    }

    /// <summary>
    /// Heads for the spot beside the landing point on the tank's own side of it, also from farther away. A spot that its own camp
    /// walls off is given up: driving for it would only press the tank against the walls for as long as it minds the shell.
    /// </summary>
    private void KeepClear(float landingX, float clearance)
    {
        var safeX = X > landingX ? landingX + clearance : landingX - clearance;
        if (safeX != X && !IsWalledOff(safeX))
            Drive(safeX - X);
    }

    /// <summary>Whether a spot lies where the tank's own camp keeps its hull from: behind the camp's front, or too near it.</summary>
    private bool IsWalledOff(float x) => OwnCamp is { } camp && camp.Exists() && (x - camp.FrontX) * m_myTank.SideSign < HullReach;

    /// <summary>An incoming shell: where it will land, and in how many seconds.</summary>
    private readonly record struct MissileInfo(Vector3 pos, float fTime);
}
