namespace Kestrune.Content;

/// <summary>Dresses the friend lobby for its state, its mode and its map, and for whether this player is the host.</summary>
public sealed class LobbyLook : Component
{
    private const float SideShade = 0.35f;

    private (int Mode, int Map, bool IsMineOnTop) shown;
    private bool? hasFailed;

    public required LoadingFriend Lobby { get; init; }

    /// <summary>It lies on the sheet that carries the lobby's status line.</summary>
    public required Image StatusIcon { get; init; }

    /// <summary>
    /// The bands behind the left side's seats and the right side's. The player's own is blue, as the battle shows team mates.
    /// </summary>
    public required Image[] Sides { get; init; }

    public required Image ModePicture { get; init; }

    public required Image ModeEmblem { get; init; }

    public required Image MapPicture { get; init; }

    public required Node AnyMap { get; init; }

    public required Node[] HostOnly { get; init; }

    public required Node[] GuestOnly { get; init; }

    /// <summary>Says how the mode is won.</summary>
    public required Label Goal { get; init; }

    protected override void OnLateFrame()
    {
        var isInRoom = Lobby.m_obj.IsOn;
        StatusIcon.Node.Parent!.SetActive(!isInRoom);
        foreach (var node in GuestOnly)
            node.SetActive(isInRoom && !Lobby.m_btnPlay.IsOn);
        foreach (var node in HostOnly)
            node.SetActive(Lobby.m_btnPlay.IsOn);

        if (hasFailed != Lobby.HasFailed)
            (hasFailed, StatusIcon.Sprite) = (Lobby.HasFailed, Theme.Icon(Lobby.HasFailed ? "warning" : "search"));
        if (isInRoom && shown != (GameMgr.Mode, Lobby.m_SelectMap.m_iMapIndex, IsMineOnTop))
            Show(GameMgr.Mode, Lobby.m_SelectMap.m_iMapIndex);
    }

    private bool IsMineOnTop => Seats.IsLeftHalf(Lobby.GetMySeatIndex());

    private Color[] SideColors => IsMineOnTop ? [Theme.Blue, Theme.Red] : [Theme.Red, Theme.Blue];

    private void Show(int mode, int map)
    {
        shown = (mode, map, IsMineOnTop);
        var hasSides = mode != GameMode.FreeForAll;
        foreach (var (band, color) in Sides.Zip(SideColors))
        {
            band.Color = (hasSides ? color : Theme.Steel).Darker(SideShade);
            band.Node.Children[0].Get<Image>().Sprite = Theme.ModeIcon(mode);
        }

        ModePicture.Sprite = Catalog.Load<Sprite>($"mode/art_{mode}");
        Goal.Text = LocalizationManager.GetValue($"MODE_GOAL_{mode}");
        ModeEmblem.Sprite = Theme.ModeIcon(mode);
        MapPicture.Sprite = map == SelectMap.RandomMap ? null : Arena.Picture(StartDraw.Background(mode, map));
        AnyMap.SetActive(map == SelectMap.RandomMap);
    }
}
