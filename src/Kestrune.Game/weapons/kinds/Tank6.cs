namespace Kestrune.Game;

/// <summary>The power tank, whose skill shot is followed by four small shells from its side guns.</summary>
public sealed class Tank6 : Tank
{
    private const float ShellIntervalSeconds = 0.05f;
    private const int LeftGunPart = 5;
    private const int RightGunPart = 6;

    /// <summary>The side muzzles in the order in which they fire, with the factors of the shot's velocity.</summary>
    private static readonly (string Muzzle, float X, float Y)[] salvo =
        [("hole_right_1", 1.1f, 1.15f), ("hole_left_1", 1f, 0.9f), ("hole_right_2", 1.1f, 1.1f), ("hole_left_2", 1f, 0.95f)];

    private Node[] m_SubHole = [];

    protected override void SettingComponent()
    {
        base.SettingComponent();
        m_SubHole = Array.ConvertAll(salvo, shell => Piece(shell.Muzzle));
    }

    protected override void SubTurretRotation()
    {
        if (m_bSkillAvailable)
            m_parts[LeftGunPart].Node.Rotation = m_parts[RightGunPart].Node.Rotation = Turret.Rotation;
    }

    protected override void SkillFire(Shot shot) => Run(TimeSalvo(shot));

    protected override void FireSound(bool bSkill, int iNum) => PlayShot(bSkill, iNum);

    private Steps TimeSalvo(Shot shot)
    {
        foreach (var (i, (_, x, y)) in salvo.Index())
        {
            // The guns sit beside the battle plane, in which every shell must fly.
            var muzzle = m_SubHole[i].Position with { Z = shot.Position.Z };
            FireMissileFromMaster(shot.Repeated(x, y) with { Position = muzzle, IsSkill = false, IsSub = true });
            yield return Wait.Seconds(ShellIntervalSeconds);
        }
    }
}
