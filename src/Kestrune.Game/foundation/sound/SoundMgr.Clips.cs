/*
 * Lists which file belongs to which battle sound, in one table for all battles and four that
 * depend on the mode. OnCreate registers the common table, and LoadModeSound later adds one of the
 * others. The tables hold paths only; a clip is loaded when AddClip first meets its id, and later
 * entries for that id are ignored.
 */
using static Kestrune.Game.SND_BASE;

namespace Kestrune.Game;

public sealed partial class SoundMgr
{
    /// <summary>
    /// MOVE has to stay in this table, because OnCreate takes its clip for the movement loop
    /// straight after registering it. LANDING and LANDING_MY share a file but are separate ids, so
    /// a repeat delay on one does not hold back the other.
    /// </summary>
    private static readonly (SND_BASE, string)[] commonClips =
    [
        (HIT, "sound/hit_1"),
        (LANDBOMB, "sound/land_bomb"),
        (TANKBOMB, "sound/tank_bomb"),
        (TURRET, "sound/tank_turret"),
        (MOVE, "sound/move_3"),
        (MOVE_START, "sound/move_start2"),
        (MOVE_END, "sound/move_end2"),
        (EMPTY, "sound/empty_gun"),
        (MISSILE_COL, "sound/missile_hit"),
        (JUMP, "sound/jump_4"),
        (LANDING, "sound/landing"),
        (SKILL_READY1, "sound/skill_fullgage2"),
        (SKILL_READY2, "sound/skill_ready_1"),
        (LANDING_MY, "sound/landing"),
        (ANGLE, "sound/angle_2"),
        (EAT_GEM, "sound/eat_gem"),
        (BOX_BOMB, "sound/box_bomb2"),
        (DRON_DROP, "sound/dorn_arm_open"),
        (BUSH, "sound/bush"),
        (JUMP_LAND, "sound/jump_land"),
        (JUMP_LAND_PUSH, "sound/jump_land_push"),
        (BARRIER_HIDE, "sound/barrier_hide"),
        (BARRIER_SHOW, "sound/barrier_show"),
        (VICTORY, "sound/public/victory"),
        (DEFEAT, "sound/public/defeat_2"),
        (DRAW, "sound/public/draw"),
        (RESPAWN, "sound/public/respawn_2"),
        (RESPAWN_COUNT, "sound/public/respawn_count"),
        (TANK_DIE, "sound/public/tank_die"),
        (BEEP, "sound/capture/beep"),
        (USER_ENTER, "sound/ui/tank_select2"),
        (USER_OUT, "sound/ui/user_out"),
        (USER_MOVE, "sound/ui/card_show"),
        (USER_CLICK, "sound/ui/click_info"),
        (MODE_CLICK, "sound/ui/tank_select"),
        (RANKER_ENTER, "sound/ui/ranker_enter"),
        (SHOWDOWN, "sound/public/showdown3"),
        (RANKER, "sound/public/ranker"),
        (RANKER_WIND, "sound/public/ranker_wind"),
    ];

    /// <summary>
    /// Registered for GameMode.Ball only; in other modes these ids have no clip from here and stay
    /// silent.
    /// </summary>
    private static readonly (SND_BASE, string)[] ballClips =
    [
        (B_BASKETBALL, "sound/basketball/b_bound_ball"),
        (B_GOAL_VOICE1, "sound/basketball/b_goal_voice"),
        (B_GOAL_VOICE2, "sound/basketball/b_goal_voice2"),
        (B_BACKBOARD_HIT, "sound/basketball/b_backboard"),
        (B_START_WHITHLE, "sound/basketball/b_start_whisthle"),
        (B_RING_HIT, "sound/basketball/b_ring_hit"),
        (B_GRAB, "sound/basketball/b_grab"),
        (B_END_BUZZER, "sound/basketball/b_end_buzz"),
        (B_NET, "sound/basketball/b_net"),
        (B_OHNO, "sound/basketball/b_ohno"),
        (B_SHOT, "sound/basketball/basketball_shoot"),
        (B_PASS, "sound/basketball/pass"),
    ];

    private static readonly (SND_BASE, string)[] captureClips =
    [
        (CAPTURE, "sound/capture/capture"),
        (ELEVATOR_UP, "sound/capture/elevator5"),
        (RED, "sound/capture/capture_red"),
        (BLUE, "sound/capture/capture_blue"),
    ];

    private static readonly (SND_BASE, string)[] defenceClips =
    [
        (CAMP_MISSILE, "sound/defence/shoot_4"),
        (CAMP_BOMB, "sound/defence/basecamp_bomb"),
    ];

    /// <summary>
    /// The fallback for every mode without a table of its own. LoadModeSound gives the LASERROBOT
    /// clip to its looping speaker right after this. LASER_HIT is also registered by the laser
    /// tank, with the same path, so it does not matter which comes first.
    /// </summary>
    private static readonly (SND_BASE, string)[] laserRobotClips =
    [
        (LASER_HIT, "sound/laser_hit"),
        (LASERROBOT, "sound/public/laserrobot3"),
    ];
}
