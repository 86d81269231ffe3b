/*
 * Holds the base table from which TankInfo fills a new player's tanks and works out their growth.
 * TankInfo copies the rows into its own array, and since they are values, progress leaves this
 * table unchanged. Each level adds 5 percent of the base health and damage, so a new number here
 * also alters later level-ups and rebuilt stats.
 */
namespace Kestrune.Game;

/// <summary>The stats with which each kind of tank starts.</summary>
public static class TankBaseStat
{
    /// <summary>The fifteen kinds and five spare rows, which the stored records and the back-end carry too.</summary>
    public const int Rows = 20;

    /// <summary>
    /// A row's position must equal its kind, because TankInfo looks rows up by that number and
    /// requires loaded records to run from 0 to Rows - 1 in order.
    /// </summary>
    public static readonly IReadOnlyList<Tag_TankInfo> tank =
    [
        // kind, price, health, damage, skill damage, speed, reload, shot power, fire delay, skill time, label
        Row(TankKind.Standard, 0, 3200, 500, 600, 25, 2.0f, 30, 0.2f, 20, "일반탱"),
        Row(TankKind.Cannon, 50000, 3000, 400, 500, 22, 2.2f, 30, 0.3f, 24, "캐논탱"),
        Row(TankKind.Multi, 50000, 2800, 250, 380, 21, 2.2f, 31, 0.35f, 25, "멀티탱"),
        Row(TankKind.Homing, 50000, 2500, 520, 1500, 25, 2.0f, 32, 0.2f, 24, "유도탱"),
        Row(TankKind.Speed, 50000, 3000, 370, 420, 32, 1.5f, 29, 0.15f, 20, "스피드탱"),
        Row(TankKind.Power, 50000, 3000, 580, 1500, 24, 2.3f, 30, 0.3f, 25, "파워탱"),
        Row(TankKind.Shield, 50000, 4500, 320, 420, 20, 1.3f, 30, 0.2f, 25, "쉴드탱"),
        Row(TankKind.Mine, 50000, 3000, 420, 500, 25, 2.1f, 28, 0.2f, 21, "지뢰탱"),
        Row(TankKind.Poison, 50000, 2800, 400, 450, 28, 2.1f, 30, 0.25f, 22, "독탱"),
        Row(TankKind.Stun, 50000, 3000, 500, 500, 28, 2.3f, 29.5f, 0.22f, 28, "스턴탱"),
        Row(TankKind.Stealth, 0, 3200, 500, 600, 30, 1.8f, 29, 0.2f, 18, "스텔스탱"),
        Row(TankKind.Laser, 50000, 3000, 450, 120, 24, 2.2f, 30, 0.25f, 30, "레이져탱"),
        Row(TankKind.Bubble, 50000, 2800, 500, 550, 25, 2.2f, 30.5f, 0.2f, 25, "버블탱"),
        Row(TankKind.Flame, 50000, 3000, 550, 13, 23, 2.3f, 31.5f, 0.3f, 35, "화염탱"),
        Row(TankKind.Jump, 50000, 2900, 520, 400, 28, 2.2f, 28, 0.2f, 28, "점프탱"),
        .. Enumerable.Range(Global.MAX_TANK, Rows - Global.MAX_TANK)
            .Select(spare => Row(spare, 50000, 3000, 400, 400, 30, 1.5f, 25, 0.2f, 20, "스피드탱")),
    ];

    /// <summary>
    /// The record says level 1 but carries the bare base stats: WithStatsOfLevel gives a Standard
    /// tank of level 1 3200 + 160 = 3360 health. Fields not set here, such as experience and
    /// medals, start at zero.
    /// </summary>
    private static Tag_TankInfo Row(int kind, int price, int health, float damage, float skillDamage, int speed,
        float reloadSeconds, float shotPower, float fireDelaySeconds, float skillSeconds, string label) => new()
        {
            iIndex = kind,
            iPrice = price,
            iHealth = health,
            fDamage = damage,
            fSkillDamge = skillDamage,
            iSpeed = speed,
            fReloadSpeed = reloadSeconds,
            fFireDistance = shotPower,
            fFireDelay = fireDelaySeconds,
            fSkillSpeed = skillSeconds,
            strTankName = label,
            iLevel = 1,
            iMaxEXP = TankInfo.FirstLevelExp,
            iRank = 1,
            bUnlock = kind == TankKind.Standard,
        };
}
