namespace Kestrune.Content;

/// <summary>Lays parts over a run of chords, one chord to a bar of eight steps.</summary>
/// <param name="chords">Each chord's notes from the bass up, such as "C2 G3 C4 E4".</param>
internal sealed class Arrangement(float stepSeconds, string[] chords)
{
    public float BarSeconds => 8 * stepSeconds;

    public float Seconds => chords.Length * BarSeconds;

    public Recipe Melody(Instrument instrument, string notes) => Notation.Play(instrument, stepSeconds, notes);

    /// <summary>Plays one bar's figure on every chord; in the figure, {0} to {3} stand for the chord's notes.</summary>
    public Recipe Figure(Instrument instrument, string figure) =>
        Recipe.Mix(chords.Select((chord, bar) => Melody(instrument, string.Format(figure, chord.Split(' '))).At(bar * BarSeconds)));

    /// <summary>Repeats a drum pattern, of sixteen strokes to the bar, to the end.</summary>
    public Recipe Drum(Recipe drum, string pattern) =>
        Notation.Beat(drum, stepSeconds / 2f, pattern).Repeat(chords.Length * 16 / pattern.Length, pattern.Length * stepSeconds / 2f);
}
