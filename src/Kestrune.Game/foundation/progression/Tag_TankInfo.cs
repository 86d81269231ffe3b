namespace Kestrune.Game;

/// <summary>One tank's stats and progress. A value: change it in its array, or through a <c>ref</c>.</summary>
public record struct Tag_TankInfo
{
    public int iType;

    /// <summary>The <see cref="TankKind"/>.</summary>
    public int iIndex;
    public int iPrice;
    public int iHealth;
    public float fDamage;
    public float fSkillDamge;
    public int iSpeed;

    /// <summary>Seconds to refill one ammo cell.</summary>
    public float fReloadSpeed;

    /// <summary>The launch speed of a shot at full power.</summary>
    public float fFireDistance;

    /// <summary>The least seconds between two shots.</summary>
    public float fFireDelay;

    /// <summary>An internal label. Screens show the kind's name from the string table.</summary>
    public string? strTankName;
    public int iLevel;
    public int iExp;
    public int iMedalCount;
    public bool bUnlock;
    public bool bSkinUnlock1;
    public bool bSkinUnlock2;

    /// <summary>Seconds to fill the skill gauge.</summary>
    public float fSkillSpeed;
    public bool bSpecial;
    public int iOption;

    /// <summary>The experience that the next level takes.</summary>
    public int iMaxEXP;
    public int iRank;
    public bool bWakeup;
    public int iTopMedalCount;
}
