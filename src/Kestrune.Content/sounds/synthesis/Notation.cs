namespace Kestrune.Content;

/// <summary>Turns written notes and drum patterns into recipes.</summary>
internal static class Notation
{
    /// <summary>
    /// Plays words one step apart: "C5" or "F#4" is a note, "C4+E4" a chord, "-" lengthens the note before it and "." is a
    /// rest. Bar lines, "|", are only for the reader.
    /// </summary>
    public static Recipe Play(Instrument instrument, float stepSeconds, string notes)
    {
        var words = notes.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries);
        return Recipe.Mix(
            from step in Enumerable.Range(0, words.Length)
            where words[step] is not ("-" or ".")
            let length = 1 + words.Skip(step + 1).TakeWhile(word => word == "-").Count()
            from note in words[step].Split('+')
            select instrument(Hz(note), length * stepSeconds).At(step * stepSeconds));
    }

    /// <summary>Strikes a drum once a letter: "x" hard, "o" softly, "." not at all.</summary>
    public static Recipe Beat(Recipe drum, float stepSeconds, string pattern) =>
        Recipe.Mix(pattern.Index().Where(step =>
            step.Item != '.').Select(step => drum.At(step.Index * stepSeconds) * (step.Item == 'x' ? 1f : 0.45f)));

    public static float Hz(string note)
    {
        var semitone = "C.D.EF.G.A.B".IndexOf(note[0]) + note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return 440f * MathF.Pow(2f, note[^1] - '4' + (semitone - 9) / 12f);
    }
}
