namespace Kestrune.Harness;

/// <summary>What each of the players who stayed to the end saw of a battle.</summary>
public sealed record Findings(int Arena, Testimony[] Testimonies)
{
    public bool Agree => Testimonies.All(one => Testimonies.All(one.IsBorneOutBy));

    public override string ToString() => string.Join('\n', Testimonies.Select(seen =>
        $"won by {seen.Outcome}; deaths {string.Join(", ", seen.Deaths.Select(death => $"{death.Seat} by {death.Killer}"))}"));
}
