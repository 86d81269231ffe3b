namespace Kestrune.Game;

/// <summary>The lobby's map picker, with which the master goes through the arenas of the room's mode.</summary>
public sealed class SelectMap : Component
{
    public const int RandomMap = 0;

    public required Label m_txtMap;
    public required Button m_btnMap;

    /// <summary>The one of the mode's arenas that is shown, from 1, or <see cref="RandomMap"/>.</summary>
    public int m_iMapIndex { get; private set; }

    /// <summary>The map itself if the mode has it, and otherwise the random one.</summary>
    public static int PlayableMap(int mode, int map) => NameKey(mode, map) is null ? RandomMap : map;

    /// <summary>Shows a map, and keeps it for the battle's start and for a rematch.</summary>
    public void SetMap(int iMap)
    {
        var mode = GameInfo.current.iGameMode;
        LoadingFriend.Launcher.m_iMapIndex = Global.iSelectMap = m_iMapIndex = PlayableMap(mode, iMap);
        m_txtMap.Text = LocalizationManager.GetValue(NameKey(mode, iMap) ?? "MAP_RANDOM");
    }

    public void InitMode() => SetMap(RandomMap);

    public void ClickMap()
    {
        if (!LoadingFriend.IsHosting)
            return;
        SoundMgr.PlaySnd(SND_BASE.MODE_CLICK, 1f, LoadingFriend.ClickThrottleSeconds);
        SetMap(m_iMapIndex + 1);
        Network.SetRoomProperty(RoomProperties.Map, m_iMapIndex);
        Network.Call(To.Others, LoadingFriend.Launcher.RefreshMap, m_iMapIndex);
    }

    protected override void OnCreate() => m_btnMap.Clicked += ClickMap;

    private static string? NameKey(int mode, int map) => map < 1 || map > StartDraw.ArenasOf(mode).Count ? null : mode switch
    {
        GameMode.ThreeVsThree or GameMode.FreeForAll => $"MAP2-{map}",
        GameMode.Ball => $"MAP3-{map}",
        GameMode.Capture => $"MAP4-{map}",
        GameMode.Defence => $"MAP5-{map}",
        _ => null,
    };
}
