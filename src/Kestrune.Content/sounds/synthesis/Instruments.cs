/*
 * Defines the drums and pitched instruments behind the tunes. The drums are ready recipes for Beat
 * and Drum; the others match the Instrument delegate, so they are passed by name to Play, Melody
 * and Figure, which supply pitch and length. The pitched ones sound a little longer than asked, so
 * a note's end runs into the next.
 */
using static Kestrune.Content.Ingredients;

namespace Kestrune.Content;

/// <summary>Makes one note of a pitch and a length.</summary>
internal delegate Recipe Instrument(float hz, float seconds);

/// <summary>The band that plays the music and the stings.</summary>
internal static class Instruments
{
    public static Recipe Kick => Sine(165, 38, 0.2f).Driven(1.2f) + Wind(2500, 1200, 0.012f) * 0.3f;

    public static Recipe Snare => Wind(3200, 2200, 0.19f) + Triangle(230, 170, 0.1f) * 0.7f + Hiss(6000, 0.12f) * 0.3f;

    public static Recipe Hat => Hiss(8000, 0.05f);

    public static Recipe Cymbal => Hiss(5500, 1.5f) * 0.6f + Wind(7000, 5000, 0.9f) * 0.4f;

    /// <summary>
    /// Two saws 0.6 percent apart beat slowly, about 2.6 times a second at 440 Hz, which thickens
    /// the tone. Dividing 0.02 s by the full length turns it into a share, so short and long notes
    /// get the same quick attack.
    /// </summary>
    public static Recipe Brass(float hz, float seconds) =>
        (Saw(hz * 0.997f, hz * 0.997f, seconds + 0.06f) + Saw(hz * 1.003f, hz * 1.003f, seconds + 0.06f) * 0.7f)
        .Filtered(6f, 2.6f).Swell(0.02f / (seconds + 0.06f)).Held(0.6f).Wobble(5.5f, 0.003f) * 0.6f;

    /// <summary>
    /// Rings on well past the written note: 0.1 s becomes 0.5 s.
    /// </summary>
    public static Recipe Chime(float hz, float seconds) => Ring(hz, 0.35f + seconds * 1.5f, 1f, 2f, 4.01f);

    public static Recipe Mallet(float hz, float seconds) => Ring(hz, 0.22f + seconds, 1f) + Ring(hz * 4f, 0.07f, 1f) * 0.3f;

    public static Recipe Pluck(float hz, float seconds) => Square(hz, hz, 0.1f + seconds).Filtered(6f, 1f) * 0.8f;

    public static Recipe Pad(float hz, float seconds) =>
        (Saw(hz * 0.995f, hz * 0.995f, seconds + 0.2f) + Saw(hz * 1.005f, hz * 1.005f, seconds + 0.2f)).Filtered(2.5f, 3.5f).Swell(0.12f)
            .Held() * 0.5f;

    public static Recipe Bass(float hz, float seconds) =>
        (Saw(hz, hz, seconds + 0.02f).Filtered(9f, 2f) * 0.6f + Sine(hz, hz, seconds + 0.02f)).Held(0.55f);
}
