/*
 * Builds the menu music as a single looping clip: the verse on mallet, the verse again on pluck
 * and chime, then the chorus on brass. Two Arrangements supply chords and timing, Band gives both
 * the same accompaniment, and Piece offsets the later sections by the length of what precedes
 * them. Register adds the result to the Music group.
 */
using static Kestrune.Content.Instruments;

namespace Kestrune.Content;

/// <summary>"Parade Ground": a jaunty march in C major, heard in the menus and in a showdown.</summary>
internal static class MenuMusic
{
    private const float StepSeconds = 0.25f;
    private const string C = "C2 G3 C4 E4", F = "F2 A3 C4 F4", G = "G2 G3 B3 D4";
    private const string Am = "A2 A3 C4 E4", Dm = "D2 A3 D4 F4", E = "E2 G#3 B3 E4";

    /// <summary>
    /// Its eight bars of eight steps line up with the eight chords of verse, as Chorus does with
    /// those of chorus; edit tune and chords together.
    /// </summary>
    private const string Verse = """
        E5 - . G5 E5 C5 . D5 | E5 . A4 - - . C5 D5 | F5 - . A5 F5 C5 . E5 | D5 - - - . G4 B4 D5
        E5 - . G5 C6 - B5 G5 | A5 - E5 - . C5 D5 E5 | F5 . A5 . G5 . D5 E5 | C5 - - - . . . .
        """;

    private const string Chorus = """
        A4 - C5 - F5 - - E5 | D5 - B4 - G4 - A4 B4 | B4 - E5 - G#5 - - B5 | A5 - - - E5 - C5 -
        D5 - F5 - A5 - G5 F5 | E5 - G5 - C6 - - A5 | F5 - E5 - D5 - C5 - | D5 - - - G4 . B4 .
        """;

    private static readonly Arrangement verse = new(StepSeconds, [C, Am, F, G, C, Am, Dm, C]);
    /// <summary>
    /// Ends on G, which leads back to the C chord that opens the verse when the loop restarts.
    /// </summary>
    private static readonly Arrangement chorus = new(StepSeconds, [F, G, E, Am, Dm, C, F, G]);

    public static void Register() => SoundGroup.Music.Add("ui/menu_music", Piece, loopSeconds: 2 * verse.Seconds + chorus.Seconds);

    /// <summary>
    /// At applies only to the parentheses before it: the second verse starts at 16 s (8 chords * 8
    /// steps * 0.25 s) and the chorus at 32 s, for a loop of 48 s. The mallet's echo of 0.375 s is
    /// one and a half steps, so it falls between the notes.
    /// </summary>
    private static Recipe Piece() =>
        Band(verse) + verse.Melody(Mallet, Verse).Echo(0.375f) * 0.75f
        + (Band(verse) + verse.Melody(Pluck, Verse) * 0.5f + verse.Melody(Chime, Verse).Pitched(2f) * 0.16f).At(verse.Seconds)
        + (Band(chorus) + chorus.Melody(Brass, Chorus) * 0.6f + chorus.Figure(Pad, "{1}+{2}+{3} - - - - - - -") * 0.14f + Cymbal * 0.2f)
        .At(2 * verse.Seconds);

    /// <summary>
    /// The patterns of 16 and 32 strokes divide a section's 128 evenly, so the drums reach its end.
    /// </summary>
    private static Recipe Band(Arrangement section) =>
        section.Figure(Bass, "{0} - . {0} . . {0} .") * 0.45f
        + section.Figure(Pluck, ". . {1}+{2}+{3} . . {2}+{3} . {1}+{3}") * 0.14f
        + section.Drum(Kick, "x.......x.....o.") * 0.55f
        + section.Drum(Snare, "....x.......x.......x......ox.oo") * 0.28f
        + section.Drum(Hat, "o.x.o.x.o.x.o.xo") * 0.1f;
}
