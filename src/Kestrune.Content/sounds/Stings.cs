/*
 * Composes the short fanfares for results, ranks and unlocks from note strings and drum patterns.
 * Register runs two groups of entries, which pass their lambdas to a SoundGroup. Play and Beat
 * take a step length in seconds, and a string's tokens or strokes advance by one step. Accents
 * placed with At are given in seconds instead, so a new tempo means working them out again.
 */
using static Kestrune.Content.Ingredients;
using static Kestrune.Content.Instruments;
using static Kestrune.Content.Notation;
using static Kestrune.Content.SoundGroup;

namespace Kestrune.Content;

/// <summary>The short musical calls that announce what has happened.</summary>
internal static class Stings
{
    public static void Register()
    {
        Outcomes();
        Announcements();
    }

    private static void Outcomes()
    {
        // The snare runs at half the brass step, so two strokes match one note: its "x" strokes 6,
        // 12, 16 and 20 meet the brass chords on steps 3, 6, 8 and 10. Step 10 is 1.1 s, where the
        // cymbal also strikes.
        Clear.Add("public/victory", () =>
            Play(Brass, 0.11f, "G4 C5 E5 C5+E5+G5 - E5 F5+A5 - G5+B5 - E5+G5+C6 - - - - - - -")
            + Play(Bass, 0.11f, ". . . C3 - - F2 - G2 - C3 - - - - - - -") + Beat(Snare, 0.055f, "ooooooxo....x...x...x") * 0.6f
            + Cymbal.At(1.1f));
        Clear.Add("public/defeat_2", () =>
            Play(Brass, 0.2f, "Eb4+G4 - D4+F4 B3+D4 G3+C4+Eb4 - - - - -") + Play(Bass, 0.2f, "Ab2 - G2 - C2 - - - - -")
            + Thump(50, 0.9f).At(0.8f));
        Clear.Add("public/draw", () => Play(Brass, 0.17f, "D4+G4 E4+A4 . D4+G4+C5 - - - -") + Beat(Snare, 0.17f, "oo.x") * 0.5f);
        // Four chime steps of 0.1 s span one pad step of 0.4 s, so the final chords of both, and
        // the sparkle, meet at 1.2 s.
        Clear.Add("public/result_win", () =>
            Play(Chime, 0.1f, "C5 E5 G5 C6 . A5 C6 F6 . B5 D6 G6 E6+G6+C7 - - -") * 0.6f
            + Play(Pad, 0.4f, "C4+E4+G4 C4+F4+A4 D4+G4+B4 E4+G4+C5 - -") * 0.6f + Sparkle(1.2f).At(1.2f));
        Clear.Add("public/result_lose", () =>
            Play(Mallet, 0.2f, "E5 C5 A4 . D5 B4 G#4 . A4 - -") + Play(Pad, 0.8f, "A3+C4+E4 G#3+B3+E4 A3+C4+E4") * 0.4f);
        Clear.Add("public/tank_die", () => Play(Brass, 0.09f, "A4+E5 F4+C5 D4+A4 - - -").Driven(0.6f) + Thump(58, 0.5f).At(0.18f));
    }

    private static void Announcements()
    {
        // The thumps on steps 0, 2, 4 and 7 double the brass entries; the last, at 7 * 0.15 = 1.05
        // s, brings the cymbal.
        Loud.Add("public/showdown3", () =>
            Play(Brass, 0.15f, "D3+A3+D4 . D3+A3+D4 . Eb3+Bb3+Eb4 - - D3+A3+D4+A4 - - - - -") + Beat(Thump(60, 0.4f), 0.15f, "x.x.x..x")
            + Cymbal.At(1.05f));
        Clear.Add("public/ranker", () =>
            Play(Brass, 0.1f, "D4+A4 . D4+A4 F4+C5 A4+D5+A5 - - - -") + Clang(147, 1.4f).At(0.4f) * 0.7f + Sparkle(0.9f).At(0.4f));
        Clear.Add("public/ranker_wind", () => Whoosh(300, 2600, 0.5f) + Whoosh(2600, 500, 0.7f).At(0.25f));
        Clear.Add("ui/ranker_enter", () =>
            Play(Brass, 0.09f, "G4 D5 B4+G5 - - -") + Play(Chime, 0.09f, ". . G6") * 0.5f + Sparkle(0.6f).At(0.2f));
        Clear.Add("ui/rank_up", () =>
            Play(Brass, 0.09f, "C5 C5 G4+E5 - A4+F5 C5+E5+G5 - - - -") + Cymbal.At(0.45f) * 0.6f + Sparkle(0.9f).At(0.45f));
        // Twelve snare strokes of 0.045 s end at 0.54 s, just before the parenthesised fanfare
        // starts at 0.56 s. Its single At moves brass, kick, cymbal and sparkle together.
        Clear.Add("ui/unlock", () =>
            Clang(1100, 0.1f) + Beat(Snare, 0.045f, "..oooooooxxx") * 0.5f
            + (Play(Brass, 0.13f, "C4+G4+E5 - F4+A4+F5 G4+D5+G5 G4+E5+C6 - - - - -") + Kick + Cymbal + Sparkle(1.5f)).At(0.56f));
    }
}
