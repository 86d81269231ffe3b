namespace Kestrune.Game;

/// <summary>The few interface sounds that every scene needs. The first copy lasts the whole run.</summary>
public sealed class GlobalSound : SoundService<GlobalSound, SNDUI>
{
    // The two error clips are the other way round than in SndUI.
    private static readonly (SNDUI, string)[] clips =
    [
        (SNDUI.CLICK, "sound/ui/click"),
        (SNDUI.BACK, "sound/ui/back_click"),
        (SNDUI.ERROR, "sound/ui/error"),
        (SNDUI.ERROR2, "sound/ui/error2"),
        (SNDUI.ROLL_SCROLL_END, "sound/ui/arrow"),
        (SNDUI.POPUP_SHOW, "sound/ui/popup_open"),
        (SNDUI.ARROW, "sound/ui/arrow2"),
        (SNDUI.CHAT, "sound/ui/item_show3"),
    ];

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            Node.Destroy();
            return;
        }

        base.OnCreate();
        AddClips(clips);
        Node.IsPersistent = true;
    }
}
