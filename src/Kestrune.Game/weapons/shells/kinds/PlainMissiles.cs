namespace Kestrune.Game;

/// <summary>The speed tank's shell.</summary>
public sealed class Missile5 : Missile;

/// <summary>The power tank's shell. Its skill shot does not roll.</summary>
public sealed class Missile6 : Missile
{
    protected override Quaternion AutoRotation() => m_bSkill ? Quaternion.Identity : base.AutoRotation();
}

/// <summary>The shield tank's shell.</summary>
public sealed class Missile7 : Missile;
