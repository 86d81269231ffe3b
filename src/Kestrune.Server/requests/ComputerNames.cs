namespace Kestrune.Server;

/// <summary>Names for the computer players of a random match.</summary>
internal static class ComputerNames
{
    /// <summary>More than a battle has seats, because the game drops a name that equals the player's own.</summary>
    private const int NamesPerDraw = 8;

    private static readonly string[] Names =
    [
        "Rustbucket", "Sprocketta", "Mudlark", "BoltBiscuit", "Clankston", "Dustpuff", "TinTulip", "Gritzel",
        "Wobbleaxe", "Cinderpop", "Rivetta", "Thudwick", "Pebbleshot", "Gasketeer", "Lugnutty", "Smokelet",
        "Treadmoth", "Kaboomie", "Cogberry", "Ironplum", "Puddlejack", "Fizzfuse", "Hatchling", "Dentley",
        "Mortarmouse", "Emberthorn", "Turretta", "Crankleaf", "OilyOtter", "Zincwing", "Barrelbee", "Rumbletoe",
        "Sootsock", "Pingwhistle", "Axlefern7", "Dinglehull", "Craterkin", "Brassnap", "Shellody", "Weldon99",
        "Nimbolt", "Grumbleton", "Skidmoss", "Lobsalot", "Flintwick", "Camoflop", "Pistonia", "Ricoshade",
    ];

    public static IEnumerable<string> Draw() => Names.Shuffle().Take(NamesPerDraw);
}
