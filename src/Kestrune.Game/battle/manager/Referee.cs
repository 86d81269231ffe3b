namespace Kestrune.Game;

/// <summary>The rules that end a battle. Every client applies them to its own view, and results are the local player's.</summary>
public static class Referee
{
    public const int Won = 1;
    public const int Drawn = 0;
    public const int Lost = -1;
    public const int GoalsToWin = 2;
    public const int NoMvp = -1;

    public static bool KeepsScore(int mode) => mode is GameMode.ThreeVsThree or GameMode.Ball or GameMode.Capture or GameMode.Defence;

    /// <summary>Whether a death ends the battle, given the seats that still live.</summary>
    public static bool IsEliminated(int mode, int deadSeat, IEnumerable<int> liveSeats) => mode switch
    {
        GameMode.Duel => true,
        GameMode.ThreeVsThree => !liveSeats.Any(seat => Seats.IsLeftHalf(seat) == Seats.IsLeftHalf(deadSeat)),
        GameMode.FreeForAll => liveSeats.Count() < 2,
        _ => false,
    };

    /// <summary>
    /// Whether a battle that a death ended has ended in an exchange: the other side was wiped out too before the banner.
    /// Each client learns of its own tank's death first, so in a room only a draw is the same for all.
    /// </summary>
    public static bool IsExchange(int mode, IEnumerable<int> liveSeats) =>
        mode is GameMode.Duel or GameMode.ThreeVsThree && !liveSeats.Any();

    /// <returns><see cref="Won"/>, <see cref="Drawn"/> or <see cref="Lost"/>.</returns>
    public static int Result(Ending ending)
    {
        var ownSide = Seats.IsLeftHalf(ending.MySeat) ? 1 : -1;
        return ending switch
        {
            { Mode: GameMode.TwoVsTwo or GameMode.RespawnTeams } => Drawn,
            { Mode: GameMode.FreeForAll } => ending.IsAlive ? Won : Lost,
            { IsCutOff: true } => ending.HasPlayed ? Lost : Drawn,
            { Mode: GameMode.Duel } => ending.Cause == ending.MySeat ? Lost : Won,
            _ => LeftSideResult(ending) * ownSide,
        };
    }

    /// <summary>The best scorer of the winning side, or of both after a draw. The lower seat wins a tie, but not at 0.</summary>
    public static int ChooseMvp(int result, int mySeat, IReadOnlyList<float> scores)
    {
        var leftWon = Seats.IsLeftHalf(mySeat) == (result == Won);
        var (mvp, best) = (NoMvp, 0f);
        for (var seat = 0; seat < scores.Count; seat++)
        {
            if ((result == Drawn || Seats.IsLeftHalf(seat) == leftWon) && scores[seat] > best)
                (mvp, best) = (seat, scores[seat]);
        }

        return mvp;
    }

    private static int LeftSideResult(Ending ending) => ending switch
    {
        { Mode: GameMode.ThreeVsThree } => Seats.IsLeftHalf(ending.Cause) ? Lost : Won,
        { Mode: GameMode.Ball } => ending.GoalsLeft >= GoalsToWin ? Won : Math.Sign(ending.GoalsLeft - ending.GoalsRight),
        { Mode: GameMode.Capture, Capturer: { } seat } => Seats.IsLeftHalf(seat) ? Won : Lost,
        { Mode: GameMode.Defence, Cause: Won or Lost } => ending.Cause,
        _ => Drawn,
    };
}

/// <summary>How things stand when a battle ends.</summary>
/// <param name="Mode">The <see cref="GameMode"/>.</param>
/// <param name="MySeat">The local player's seat.</param>
/// <param name="Cause">The seat that died or left; in the defence game, the left side's result.</param>
public readonly record struct Ending(int Mode, int MySeat, int Cause)
{
    /// <summary>The local tank lives.</summary>
    public bool IsAlive { get; init; }

    public int GoalsLeft { get; init; }

    public int GoalsRight { get; init; }

    /// <summary>The seat that holds the capture point.</summary>
    public int? Capturer { get; init; }

    /// <summary>The local player has lost the connection.</summary>
    public bool IsCutOff { get; init; }

    /// <summary>The local player has fired in a random match.</summary>
    public bool HasPlayed { get; init; }
}
