/*
 * Builds the battle music as one looping clip of four sections: accompaniment alone, the charge
 * tune, the rally tune, and the charge again in other registers. Two Arrangements hold the chords
 * and the tempo; Band lays the same bass, plucked figure and drums over either, and Piece adds the
 * tunes and places the sections end to end. Register gives Piece to the Music group with the total
 * length as loop time.
 */
using static Kestrune.Content.Instruments;

namespace Kestrune.Content;

/// <summary>"Full Traverse": a driving charge in D minor.</summary>
internal static class BattleMusic
{
    private const float StepSeconds = 0.2f;
    /// <summary>
    /// A chord is four notes parted by single spaces, bass first, because Arrangement splits it
    /// there to fill {0} to {3}.
    /// </summary>
    private const string Dm = "D2 A3 D4 F4", Bb = "Bb1 Bb3 D4 F4", C = "C2 G3 C4 E4";
    private const string F = "F2 A3 C4 F4", Gm = "G1 G3 Bb3 D4", A = "A1 A3 C#4 E4";

    /// <summary>
    /// Eight bars of eight steps, one for each chord of charge; a bar with a step too many or too
    /// few would shift the rest against the harmony.
    /// </summary>
    private const string Charge = """
        D5 - . A4 D5 . E5 F5 | . E5 D5 . A4 - - . | Bb4 - . F4 Bb4 . C5 D5 | . E5 C5 . G4 - - .
        D5 - . A4 D5 . F5 A5 | . G5 F5 . C5 - F5 - | G5 - - D5 Bb4 - D5 - | E5 - - - C#5 - A4 -
        """;

    private const string Rally = """
        F5 - - - - - D5 F5 | G5 - - - E5 - C5 - | A5 - - - - - G5 F5 | D5 - - - . D5 E5 F5
        G5 - - - Bb5 - A5 G5 | F5 - - - D5 - F5 - | E5 - G5 - C6 - Bb5 - | A5 - - - - - . .
        """;

    private static readonly Arrangement charge = new(StepSeconds, [Dm, Dm, Bb, C, Dm, F, Gm, A]);
    /// <summary>
    /// Needs as many chords as charge, since Piece spaces all sections by charge.Seconds: 8 chords
    /// * 8 steps * 0.2 s = 12.8 s, and 51.2 s for the loop.
    /// </summary>
    private static readonly Arrangement rally = new(StepSeconds, [Bb, C, F, Dm, Gm, Bb, C, A]);

    public static void Register() => SoundGroup.Music.Add("music/game_music", Piece, loopSeconds: 4 * charge.Seconds);

    private static Recipe Piece() => Recipe.Mix(new[]
    {
        Band(charge) + charge.Figure(Brass, "{1}+{2}+{3} . . {1}+{2}+{3} . . . .") * 0.22f,
        Band(charge) + charge.Melody(Brass, Charge) * 0.55f,
        Band(rally) + rally.Melody(Brass, Rally) * 0.55f + rally.Figure(Pad, "{1}+{2}+{3} - - - - - - -") * 0.16f,
        Band(charge) + charge.Melody(Brass, Charge).Pitched(0.5f) * 0.45f + charge.Melody(Chime, Charge).Pitched(2f) * 0.2f,
    }.Select((section, index) => section.At(index * charge.Seconds)));

    /// <summary>
    /// Drum rounds its repeat count down, so a pattern's length should divide the section's 128
    /// strokes. Here 32, 64 and 16 strokes repeat 4, 2 and 8 times. The cymbal sounds once, at the
    /// start of the section.
    /// </summary>
    private static Recipe Band(Arrangement section) =>
        section.Figure(Bass, "{0} {0} . {0} {0} . {0} {0}") * 0.42f
        + section.Figure(Pluck, "{1} {2} {3} {1} {2} {3} {2} {3}") * 0.17f
        + section.Drum(Kick, "x.....x.x.......x.....x.x.....o.") * 0.6f
        + section.Drum(Snare, "....x.......x.......x.......x..o....x.......x.......x...o.oox.xx") * 0.36f
        + section.Drum(Hat, "x.o.x.oox.o.x.o.") * 0.11f
        + Cymbal * 0.22f;
}
