/*
 * Registers the clips that one kind of tank needs, on top of the battle's common ones.
 * AddTankClips goes through the awakened, shooting and skill clips in that order and relies on
 * AddClip keeping the first clip of an id. It needs a SoundMgr on the stage, since without an
 * Instance the clips are dropped.
 */
using static Kestrune.Game.SND_BASE;

namespace Kestrune.Game;

public sealed partial class SoundMgr
{
    /// <summary>Registers the sounds of a kind. Where awakening changes a clip, the first tank to start decides.</summary>
    public static void AddTankClips(int kind, bool awakened)
    {
        // Has to precede the ordinary clips to win over them: an awakened laser tank claims SHOOT
        // + kind with lasertank_shot2, and the next line then leaves it alone.
        if (awakened)
            AddClips(AwakenedClips(kind));
        // Each kind has its own id, counted up from SHOOT, while the file numbers start at one:
        // kind 0 uses tank_shoot_1.
        AddClip(SHOOT + kind, $"sound/tank_shoot_{kind + 1}");
        AddClips(SkillClips(kind));
    }

    /// <summary>
    /// Only Laser's shot and Bubble's skill shot replace an ordinary clip. The others are extra
    /// ids, which an awakened tank still adds when a plain one of its kind started earlier.
    /// </summary>
    private static (SND_BASE, string)[] AwakenedClips(int kind) => kind switch
    {
        TankKind.Multi => [(MULTISHOT, "sound/multi_shot2")],
        TankKind.Stun => [(STUN_DAMAGE, "sound/stun_damage")],
        TankKind.Laser => [(SHOOT + kind, "sound/lasertank_shot2"), (LASER_DAMAGE, "sound/lasertank_damage")],
        TankKind.Bubble => [(SKILL_SHOT + kind, "sound/bubbletank_skill2")],
        TankKind.Flame => [(FIRE_DOUBLE, "sound/firetank_shot2")],
        _ => [],
    };

    /// <summary>
    /// Speed, Shield, Laser and Flame have no SKILL_SHOT entry, so that id stays silent for them. A
    /// kind not listed gets no skill clips, though its shooting clip is still requested.
    /// </summary>
    private static (SND_BASE, string)[] SkillClips(int kind) => kind switch
    {
        TankKind.Standard => [(SKILL_SHOT + kind, "sound/skill_shot_1")],
        TankKind.Cannon => [(SKILL_SHOT + kind, "sound/cannon_skill")],
        TankKind.Multi => [(SKILL_SHOT + kind, "sound/multi_skill")],
        TankKind.Homing => [(SKILL_SHOT + kind, "sound/yudo_skill2")],
        TankKind.Speed => [(SPEED_READY, "sound/speed_transformer")],
        TankKind.Power => [(SKILL_SHOT + kind, "sound/powertank_skill")],
        TankKind.Shield => [(SHILED_END, "sound/shield_end")],
        TankKind.Mine =>
        [
            (SKILL_SHOT + kind, "sound/minetank_skill"),
            (MINE_LAND_1, "sound/mine_land"),
            (MINE_LAND_2, "sound/mine_land_skill5"),
            (MINE_BOMB, "sound/mine_bomb2"),
            (MINE_COUNT, "sound/mine_count"),
        ],
        TankKind.Poison =>
        [
            (SKILL_SHOT + kind, "sound/poisontank_skill"),
            (POISON_DRUG, "sound/poison_drug1"),
            (POISON_DRUG2, "sound/poison_drug2"),
            (POISON_START, "sound/poison_start"),
            (POISON_BOMB, "sound/poison_bomb"),
            (POISON_BOMB2, "sound/poison_bomb2"),
        ],
        TankKind.Stun =>
        [
            (SKILL_SHOT + kind, "sound/stuntank_skill2"),
            (STUN_BOMB, "sound/stuntank_bomb"),
            (STUN_EFF, "sound/stun_effect"),
        ],
        TankKind.Stealth =>
        [
            (SKILL_SHOT + kind, "sound/stealthtank_skill"),
            (STELTH_HIDE, "sound/stealth_hide3"),
            (STELTH_SHOW, "sound/stealth_show2"),
        ],
        TankKind.Laser => [(LASER_END, "sound/laser_end"), (LASER_READY, "sound/laser_ready"), (LASER_HIT, "sound/laser_hit")],
        TankKind.Bubble =>
        [
            (SKILL_SHOT + kind, "sound/bubbletank_skill1"),
            (BUBBLE_BOMB, "sound/bubble_bomb"),
            (BUBBLE_HIT, "sound/bubble_hit"),
            (BUBBLE_END, "sound/bubble_end"),
        ],
        TankKind.Flame => [(FIRE_READY, "sound/fireflame_ready")],
        TankKind.Jump => [(SKILL_SHOT + kind, "sound/down_bomb"), (JUMP_BOOSTER, "sound/tank15_jump_booster")],
        _ => [],
    };
}
