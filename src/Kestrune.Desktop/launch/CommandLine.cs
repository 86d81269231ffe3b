using System.Globalization;

namespace Kestrune.Desktop;

/// <summary>A program's arguments. Each is taken once; whatever is left at the end is a mistake.</summary>
public sealed class CommandLine(IEnumerable<string> arguments)
{
    private readonly List<string> left = [.. arguments];

    public bool Flag(string name) => left.Remove(name);

    public string? Text(string name)
    {
        var at = left.IndexOf(name);
        if (at < 0)
            return null;
        if (at + 1 == left.Count || IsOption(left[at + 1]))
            throw new LaunchException($"The option {name} needs a value.");

        var value = left[at + 1];
        left.RemoveRange(at, 2);
        return value;
    }

    public T? Number<T>(string name) where T : struct, INumber<T> => Text(name) switch
    {
        null => null,
        var text when T.TryParse(text, CultureInfo.InvariantCulture, out var number) => number,
        var text => throw new LaunchException($"The option {name} needs a number, not \"{text}\"."),
    };

    /// <summary>Takes all that is not an option. Take the options with values first.</summary>
    public List<string> Words()
    {
        var words = left.FindAll(argument => !IsOption(argument));
        left.RemoveAll(words.Contains);
        return words;
    }

    public void RejectRest()
    {
        if (left.Count > 0)
            throw new LaunchException($"Unknown option \"{left[0]}\"; --help lists the options.");
    }

    private static bool IsOption(string argument) => argument.StartsWith("--", StringComparison.Ordinal);
}
