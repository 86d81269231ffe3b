namespace Kestrune.Game;

/// <summary>The lots that the master draws for a battle.</summary>
public static class StartDraw
{
    public const int DronesPerSide = 3;

    private const int UnofferedModesBackground = 3;

    /// <summary>The seats of the first to the sixth entrant. Every row takes turns between the sides; a duel uses the last.</summary>
    private static readonly int[][] seatings =
    [
        [3, 0, 4, 1, 5, 2],
        [1, 5, 2, 3, 0, 4],
        [5, 1, 3, 2, 4, 0],
        [2, 4, 0, 3, 1, 5],
        [4, 2, 3, 0, 5, 1],
        [0, 3, 1, 4, 2, 5],
    ];

    /// <summary>A mode's arenas are numbered from one above <c>Base</c>.</summary>
    public static (int Base, int Count) ArenasOf(int mode) => mode switch
    {
        GameMode.Duel => (100, 3),
        GameMode.ThreeVsThree or GameMode.FreeForAll => (300, 4),
        GameMode.Ball => (600, 2),
        GameMode.Capture => (700, 2),
        GameMode.Defence => (800, 2),
        _ => (UnofferedModesBackground - 1, 1),
    };

    /// <param name="map">The chosen one of the mode's arenas, from 1; 0 for any. A duel's is always drawn.</param>
    public static int Background(int mode, int map)
    {
        var (first, count) = ArenasOf(mode);
        if (map < 1 || mode == GameMode.Duel)
            return first + Dice.Range(1, count + 1);
        return first + (map <= count ? map : 1);
    }

    /// <summary>The seat that gets each of the arena's spawn points. Where each side has its own end, nothing is drawn.</summary>
    public static int[] SpawnOrder(int mode) => mode is GameMode.ThreeVsThree or GameMode.Ball or GameMode.Capture or GameMode.Defence
        ? [.. Enumerable.Range(0, Global.MAX_PLAYER)]
        : Shuffled(Global.MAX_PLAYER);

    public static int[] DroneOrder(int mode) => mode == GameMode.FreeForAll ? Shuffled(DronesPerSide) : [-1, -1, -1];

    public static int[] Seating(int mode) => [.. mode == GameMode.Duel ? seatings[^1] : Dice.Pick(seatings)];

    /// <summary>Whether these are the numbers from 0 to <paramref name="length"/> - 1 in some order.</summary>
    public static bool IsPermutation(int[] numbers, int length) => numbers.Order().SequenceEqual(Enumerable.Range(0, length));

    private static int[] Shuffled(int length)
    {
        int[] numbers = [.. Enumerable.Range(0, length)];
        Dice.Source.Shuffle(numbers);
        return numbers;
    }
}
