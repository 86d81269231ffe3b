/*
 * Supplies the menus' clip table and music to SoundService, which does the playing. GlobalSound
 * uses the same ids, but each service type has its own Instance and clips, so a sound registered
 * in one is not known to the other.
 */
namespace Kestrune.Game;

/// <summary>The sounds and the music of the menus.</summary>
public sealed class SndUI : SoundService<SndUI, SNDUI>
{
    /// <summary>
    /// The battle plays the same music file for its showdown, at 0.4.
    /// </summary>
    private const float MusicVolume = 0.06f;

    /// <summary>
    /// An id that is missing here, such as ARROW or CHAT, stays silent when played through this
    /// service.
    /// </summary>
    private static readonly (SNDUI, string)[] clips =
    [
        (SNDUI.CLICK, "sound/ui/click"),
        (SNDUI.BACK, "sound/ui/back_click"),
        (SNDUI.TANKSELECT, "sound/ui/tank_select2"),
        (SNDUI.SELECT_TANK, "sound/ui/select_tank2"),
        (SNDUI.CLICK_INFO, "sound/ui/click_info2"),
        (SNDUI.ERROR, "sound/ui/error2"),
        (SNDUI.ERROR2, "sound/ui/error"),
        (SNDUI.UPGRADE, "sound/ui/upgrade2"),
        (SNDUI.WAKEUP, "sound/ui/wakeup"),
        (SNDUI.SHOOT, "sound/shoot_2"),
        (SNDUI.SWITCH_ON, "sound/ui/click_switch_on"),
        (SNDUI.SWITCH_OFF, "sound/ui/click_switch_off"),
        (SNDUI.ROLL_JUMSU, "sound/ui/roll_jumsu"),
        (SNDUI.ROLL_SCROLL, "sound/ui/roll_scroll"),
        (SNDUI.ROLL_SCROLL_END, "sound/ui/roll_scroll_end"),
        (SNDUI.REFRESH, "sound/ui/refresh"),
        (SNDUI.REWARD, "sound/ui/click_reward"),
        (SNDUI.EXP_GET, "sound/ui/exp_get"),
        (SNDUI.COIN_GET, "sound/ui/coin_get"),
        (SNDUI.KEY_GET, "sound/ui/key_get"),
        (SNDUI.GEM_GET, "sound/ui/gem_get"),
        (SNDUI.ITEM_SHOW, "sound/ui/item_show3"),
        (SNDUI.BOX_ITEM_SHOW, "sound/ui/box_item_show"),
        (SNDUI.BOX_OPEN, "sound/ui/box_open"),
        (SNDUI.BOX_SHAKE, "sound/ui/box_shake"),
        (SNDUI.FLY_ITEM, "sound/ui/fly_item"),
        (SNDUI.CARD_SHOW, "sound/ui/card_show"),
        (SNDUI.CLICK_BOX, "sound/ui/click_box"),
        (SNDUI.CARD_HIDE, "sound/ui/card_hide"),
        (SNDUI.POPUP_SHOW, "sound/ui/popup_open"),
        (SNDUI.SUCCESS, "sound/ui/success"),
        (SNDUI.UNLOCK, "sound/ui/unlock"),
        (SNDUI.BOX_FULL, "sound/ui/box_full"),
        (SNDUI.GAGE_ROLL, "sound/ui/gage_roll"),
    ];

    protected override void OnCreate()
    {
        // This must come first: it sets Instance, without which AddClips registers nothing.
        base.OnCreate();
        AddClips(clips);
        // Only prepares the music; PlayMusicGame starts it if the music switch is on.
        m_sndMusic.Clip = Catalog.Load<SoundClip>("sound/ui/menu_music");
        m_sndMusic.Volume = MusicVolume;
    }
}
