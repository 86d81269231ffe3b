namespace Kestrune.Game;

/// <summary>The sounds of the results scene.</summary>
public enum SND_RESULT
{
    NONE = -1,

    /// <summary>The shot of the first kind of tank; the other kinds follow.</summary>
    TANKSHOOT,
    WIN = 300,
    LOSE,
    EXP_GET,
    ITEM_SHOW,
    FLY_ITEM,
    KEY_GET,
    TANKSELECT,
    UPGRADE,
    RANK_UP,
}

/// <summary>Plays the sounds of the results scene.</summary>
public sealed class ResultSound : SoundService<ResultSound, SND_RESULT>
{
    private const float BurstThrottleSeconds = 0.05f;

    private static readonly (SND_RESULT, string)[] clips =
    [
        (SND_RESULT.WIN, "sound/public/result_win"),
        (SND_RESULT.LOSE, "sound/public/result_lose"),
        (SND_RESULT.EXP_GET, "sound/ui/exp_get"),
        (SND_RESULT.ITEM_SHOW, "sound/ui/item_show2"),
        (SND_RESULT.FLY_ITEM, "sound/ui/fly_item"),
        (SND_RESULT.KEY_GET, "sound/ui/key_get"),
        (SND_RESULT.TANKSELECT, "sound/ui/tank_select2"),
        (SND_RESULT.UPGRADE, "sound/ui/upgrade_up"),
        (SND_RESULT.RANK_UP, "sound/ui/rank_up"),
    ];

    /// <summary>Plays a sound that many icons may ask for in the same instant.</summary>
    public static void PlayInBurst(SND_RESULT id, float fVolume = 1f) => PlaySnd(id, fVolume, BurstThrottleSeconds);

    public static void SetTankShoot(int iIndex) => AddClip(SND_RESULT.TANKSHOOT + iIndex, $"sound/tank_shoot_{iIndex + 1}");

    protected override void OnCreate()
    {
        base.OnCreate();
        AddClips(clips);
    }
}
