namespace Kestrune.Game;

/// <summary>The standard tank's beacon.</summary>
public sealed class Siren1 : SirenBase;

/// <summary>The cannon tank's beacon.</summary>
public sealed class Siren2 : SirenBase;

/// <summary>The multi tank's beacon.</summary>
public sealed class Siren3 : SirenBase;

/// <summary>The homing tank's beacon.</summary>
public sealed class Siren4 : SirenBase;

/// <summary>The speed tank's beacon.</summary>
public sealed class Siren5 : SirenBase;

/// <summary>The power tank's beacon.</summary>
public sealed class Siren6 : SirenBase;

/// <summary>The shield tank's beacon.</summary>
public sealed class Siren7 : SirenBase;

/// <summary>The mine tank's beacon.</summary>
public sealed class Siren8 : SirenBase;

/// <summary>The poison tank's beacon.</summary>
public sealed class Siren9 : SirenBase;

/// <summary>The stun tank's beacon.</summary>
public sealed class Siren10 : SirenBase;

/// <summary>The stealth tank's beacon, which vanishes as soon as the skill is armed.</summary>
public sealed class Siren11 : SirenBase
{
    public override void SkillFire() => PutAway();

    public override void Restore() => PutAway();
}

/// <summary>The laser tank's beacon.</summary>
public sealed class Siren12 : SirenBase;

/// <summary>The bubble tank's beacon.</summary>
public sealed class Siren13 : SirenBase;

/// <summary>The flame tank's beacon.</summary>
public sealed class Siren14 : SirenBase;

/// <summary>The jump-bomb tank's beacon.</summary>
public sealed class Siren15 : SirenBase;
