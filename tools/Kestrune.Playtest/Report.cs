using System.Text.Json;

namespace Kestrune.Playtest;

/// <summary>What a playtest observed. Figures and errors may be added from several tasks at once.</summary>
internal sealed class Report
{
    private const int MostErrorsShown = 25;

    private readonly List<string> errors = [];
    private readonly Dictionary<string, object> figures = [];
    private readonly List<Party> parties = [];

    public bool Finished { get; set; }

    public bool Passed => Finished && !Errors.Any();

    private IEnumerable<string> Errors => parties.SelectMany(party => party.Errors).Concat(errors);

    public object this[string figure]
    {
        set
        {
            lock (figures)
                figures[figure] = value is float or double ? Math.Round(Convert.ToDouble(value), 3) : value;
        }
    }

    /// <summary>Notes the machine's load average over the last minute as <paramref name="figure"/>, beside what was measured under it.</summary>
    public void NoteLoad(string figure) => this[figure] = File.ReadAllText("/proc/loadavg").Split(' ')[0];

    public void AddErrors(IEnumerable<string> messages)
    {
        lock (errors)
            errors.AddRange(messages);
    }

    /// <summary>Counts whatever a party's players log, up to its very end, among the errors.</summary>
    public Party Watch(Party party)
    {
        parties.Add(party);
        return party;
    }

    public void Print()
    {
        foreach (var (message, count) in Errors.CountBy(message => message).Take(MostErrorsShown))
            Console.Error.WriteLine($"{count} x {message}");

        Dictionary<string, object> outcome = new() { ["finished"] = Finished, ["errors"] = Errors.Count() };
        Console.WriteLine(JsonSerializer.Serialize(outcome.Concat(figures).ToDictionary()));
    }
}
