namespace Kestrune.Server;

/// <summary>One unlocked tank of one account.</summary>
public sealed class Tank
{
    public int AccountId { get; init; }

    /// <summary>0 to 14. Requests and answers carry the kind plus one.</summary>
    public int Kind { get; init; }

    public int Level { get; set; } = 1;
    public int Exp { get; set; }
    public int Rank { get; set; } = 1;
    public int Medals { get; set; }
    public bool Awakened { get; set; }

    /// <summary>Experience from a key box that has been rolled and not yet paid for.</summary>
    public int BoxExp { get; set; }

    // Copies of the owner's values, so that a place in a ranking is counted from one index, without a join.
    public bool Listed { get; internal set; }
    public string Region { get; internal set; } = "";
    public int Device { get; internal set; }
}
