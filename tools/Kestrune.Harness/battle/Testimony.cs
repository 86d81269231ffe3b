namespace Kestrune.Harness;

/// <summary>What one client saw of a battle.</summary>
public record struct Testimony()
{
    public float Seconds { get; set; }
    public int Shots { get; set; }
    public int Hits { get; set; }
    public int Skills { get; set; }
    public int Goals { get; set; }
    public int Captures { get; set; }
    public int CampHits { get; set; }

    /// <summary>
    /// The seconds for which a tank got nowhere: a computer's while it tried to drive, a piloted player's while it also fired
    /// nothing. Each client sees only the tanks that it drives.
    /// </summary>
    public float LongestStuck { get; set; }

    public Vector2 StuckAt { get; set; }

    public Death[] Deaths { get; set; } = [];

    /// <summary>Who won; none while the battle goes on.</summary>
    public string? Outcome { get; set; }

    /// <summary>Whether another client came to the same outcome and also saw every death that mattered to this one.</summary>
    public readonly bool IsBorneOutBy(Testimony other) =>
        Outcome == other.Outcome && Deaths.Where(death => death.IsInTime).CountBy(death => (death.Seat, death.Killer))
            .All(seen => other.Deaths.Count(death => (death.Seat, death.Killer) == seen.Key) >= seen.Value);
}

/// <summary>One destroyed tank, as a client saw it.</summary>
/// <param name="Killer">A seat or an <see cref="Attacker"/> code.</param>
/// <param name="IsInTime">It came before the battle was over.</param>
public readonly record struct Death(int Seat, int Killer, bool IsFall, float X, bool IsInTime);
