namespace Kestrune.Content;

/// <summary>Lays out the wait screen's seats for the mode, and pops a player into a seat whenever its count rises.</summary>
public sealed class MatchCardLook : MyAction
{
    private const float VersusWidth = 96f;
    private const float LandingScale = 1.2f;
    private const float LandingSeconds = 0.2f;

    private static readonly Color[] rivalColors = [Theme.Blue, Theme.Red, Theme.Green, Theme.Purple, Theme.Yellow, Theme.Mist];

    /// <summary>In the order in which they fill.</summary>
    public required Seat[] Seats { get; init; }

    public required Node Versus { get; init; }

    public required float SeatPitch { get; init; }

    protected override void OnCreate()
    {
        var mode = GameInfo.current.iGameMode;
        var size = GameMode.RoomSize(mode);
        var hasSides = mode != GameMode.FreeForAll;
        Versus.SetActive(hasSides);

        // Sides fill by turns, from the middle outwards.
        foreach (var (index, seat) in Seats.Index())
        {
            var side = index % 2 == 0 ? -1 : 1;
            var x = hasSides ? side * (VersusWidth / 2 + (index / 2 + 0.5f) * SeatPitch) : (index - (size - 1) / 2f) * SeatPitch;
            seat.Place.AnchoredPosition = new Vector2(x, 0);
            seat.Place.Node.SetActive(index < size);
            seat.Taken.Color = rivalColors[hasSides ? index % 2 : index];
        }
    }

    protected override void OnLateFrame()
    {
        var count = LoadingGame.Instance?.ShownCount ?? 0;
        for (var index = 0; index < Seats.Length; index++)
        {
            var taken = Seats[index].Taken.Node;
            if (taken.IsOn == index < count)
                continue;
            taken.SetActive(index < count);

            // It settles from above, not from nothing: the picture that stays up while the arena loads must agree with the count.
            taken.LocalScale = new Vector3(LandingScale);
            ScaleTo(taken, Vector3.One, LandingSeconds, easeType: EaseAct.EaseBackOut);
        }
    }

    /// <summary>One seat, and the card that lies on it while it is taken.</summary>
    public sealed record Seat(UiRect Place, Image Taken);
}
