using System.Text.Json.Serialization;

namespace Kestrune.Game;

/// <summary>The player's tanks, by kind, and the rules by which they grow. Only <see cref="LevelUp"/> saves.</summary>
public sealed class TankInfo : IJsonOnDeserialized
{
    public const int MaxLevel = 30;
    public const int FirstLevelExp = 10;

    /// <summary>The share of its base health and damage that a tank gains with each level.</summary>
    private const float GrowthPerLevel = 0.05f;

    public static TankInfo current = new();

    public Tag_TankInfo[] tank = [.. TankBaseStat.tank];

    /// <summary>The experience that it takes to leave a level.</summary>
    public static int GetCalcuExpMaxGage(int iLevel) => LevelCurve(iLevel) * FirstLevelExp;

    /// <summary>The medals that it takes to leave a rank: each rank takes 10 more than the last, and the step grows every fifth.</summary>
    public static int GetRankMax(int iRank)
    {
        var medals = 0;
        for (var passed = 0; passed < iRank; passed++)
            medals += 10 + 10 * (passed / 5);
        return medals;
    }

    /// <summary>A tank with the stats of its kind at its level. Level 1 lies one step above the base table.</summary>
    public static Tag_TankInfo WithStatsOfLevel(Tag_TankInfo row)
    {
        var basic = TankBaseStat.tank[row.iIndex];
        return row with
        {
            fDamage = basic.fDamage + basic.fDamage * GrowthPerLevel * row.iLevel,
            iHealth = basic.iHealth + row.iLevel * HealthPerLevel(basic),
            fSkillDamge = basic.fSkillDamge + basic.fSkillDamge * GrowthPerLevel * row.iLevel,
            fFireDistance = basic.fFireDistance,
            fSkillSpeed = basic.fSkillSpeed,
            fFireDelay = basic.fFireDelay,
            fReloadSpeed = basic.fReloadSpeed,
            iSpeed = basic.iSpeed,
        };
    }

    /// <summary>The coins that a tank's next level costs.</summary>
    public int GetUpgradePrice(int iIndex) => LevelCurve(tank[iIndex].iLevel) * 15 - 5;

    public int GetExpMaxGage(int iIndex) => tank[iIndex].iMaxEXP = Math.Max(tank[iIndex].iMaxEXP, FirstLevelExp);

    public void CheckExpMaxGage(int iIndex) => tank[iIndex].iMaxEXP = GetCalcuExpMaxGage(tank[iIndex].iLevel);

    public int GetTankLevel(int iIndex) => tank[iIndex].iLevel;

    public bool CheckMaxLevel(int iIndex) => tank[iIndex].iLevel >= MaxLevel;

    /// <summary>The player's kinds that can still use experience.</summary>
    public List<int> Learners() => [.. Enumerable.Range(0, Global.MAX_TANK).Where(kind => tank[kind].bUnlock && !CheckMaxLevel(kind))];

    /// <summary>Raises a tank by one level, whether or not it has the experience, and saves.</summary>
    public void LevelUp(int iIndex)
    {
        ref var row = ref tank[iIndex];
        if (row.iExp >= row.iMaxEXP)
            row.iExp -= row.iMaxEXP;
        row.iLevel++;
        CheckExpMaxGage(iIndex);

        var basic = TankBaseStat.tank[iIndex];
        row.fDamage += basic.fDamage * GrowthPerLevel;
        row.iHealth += HealthPerLevel(basic);
        row.fSkillDamge += basic.fSkillDamge * GrowthPerLevel;
        GameData.SaveTankInfo();
    }

    /// <summary>Rebuilds a tank's stats from its level.</summary>
    public void CheckAvility(int iIndex) => tank[iIndex] = WithStatsOfLevel(tank[iIndex]);

    /// <summary>Adds experience.</summary>
    public void SetExp(int iIndex, int iExp) => tank[iIndex].iExp += iExp;

    /// <summary>Adds medals, or takes them away.</summary>
    public void SetMedal(int iIndex, int iMedal)
    {
        ref var row = ref tank[iIndex];
        row.iMedalCount += iMedal;
        row.iTopMedalCount = Math.Max(row.iTopMedalCount, row.iMedalCount);
    }

    public int GetMedal(int iIndex) => tank[iIndex].iMedalCount;

    public int GetTopMedal(int iIndex) => tank[iIndex].iTopMedalCount;

    public int GetRank(int iIndex) => tank[iIndex].iRank = Math.Max(tank[iIndex].iRank, 1);

    /// <summary>Raises a tank's rank by one step at most, if its medals allow.</summary>
    public void SetRank(int iIndex)
    {
        if (HasOutgrownRank(iIndex))
            tank[iIndex].iRank++;
    }

    /// <summary>Sets a tank's rank to what its medals are worth, and returns it.</summary>
    public int GetRankFromMedal(int iIndex)
    {
        tank[iIndex].iRank = 1;
        while (HasOutgrownRank(iIndex))
            tank[iIndex].iRank++;
        return tank[iIndex].iRank;
    }

    void IJsonOnDeserialized.OnDeserialized() =>
        RecordCodec.Require(tank.Select(row => row.iIndex).SequenceEqual(Enumerable.Range(0, TankBaseStat.Rows)));

    private static int LevelCurve(int level) => level < 1 ? 1 : level + (level - 1) * (level - 2) / 2;

    private static int HealthPerLevel(in Tag_TankInfo basic) => (int)(basic.iHealth * GrowthPerLevel);

    private bool HasOutgrownRank(int iIndex) => tank[iIndex].iMedalCount >= GetRankMax(tank[iIndex].iRank);
}
