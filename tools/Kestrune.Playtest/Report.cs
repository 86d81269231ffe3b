using System.Text.Json;

namespace Kestrune.Playtest;

/// <summary>What a playtest observed.</summary>
internal sealed class Report
{
    private const int MostErrorsShown = 25;

    private readonly List<string> errors = [];
    private readonly Dictionary<string, object> figures = [];

    public bool Finished { get; set; }

    public bool Passed => Finished && errors.Count == 0;

    public object this[string figure]
    {
        set => figures[figure] = value is float or double ? Math.Round(Convert.ToDouble(value), 3) : value;
    }

    public void AddErrors(IEnumerable<string> messages) => errors.AddRange(messages);

    public void Print()
    {
        foreach (var (message, count) in errors.CountBy(message => message).Take(MostErrorsShown))
            Console.Error.WriteLine($"{count} x {message}");

        Dictionary<string, object> outcome = new() { ["finished"] = Finished, ["errors"] = errors.Count };
        Console.WriteLine(JsonSerializer.Serialize(outcome.Concat(figures).ToDictionary()));
    }
}
