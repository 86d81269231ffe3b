/*
 * Provides the vocabulary for the other sound classes. Single wraps one Layer in a Recipe; the
 * plain waves and noises build on it, and the named effects mix those with fixed ratios of pitch,
 * length and gain. Most take a pitch in hertz and a length in seconds, so one formula serves many
 * sizes of sound. Nothing is rendered or stored here.
 */
namespace Kestrune.Content;

/// <summary>What recipes are made of: plain tones and noises, and the everyday sounds mixed from them.</summary>
internal static class Ingredients
{
    public static Recipe Sine(float fromHz, float toHz, float seconds) => Single(Wave.Sine, fromHz, toHz, seconds);

    public static Recipe Triangle(float fromHz, float toHz, float seconds) => Single(Wave.Triangle, fromHz, toHz, seconds);

    public static Recipe Square(float fromHz, float toHz, float seconds) => Single(Wave.Square, fromHz, toHz, seconds).Filtered(7f, 4f);

    public static Recipe Saw(float fromHz, float toHz, float seconds) => Single(Wave.Saw, fromHz, toHz, seconds).Filtered(10f, 5f);

    public static Recipe Rumble(float fromHz, float toHz, float seconds) => Single(Wave.Rumble, fromHz, toHz, seconds);

    public static Recipe Wind(float fromHz, float toHz, float seconds) => Single(Wave.Wind, fromHz, toHz, seconds);

    public static Recipe Hiss(float hz, float seconds) => Single(Wave.Hiss, hz, hz, seconds);

    /// <summary>
    /// The fast fall in pitch makes the blow: Thump(100, ...) drops from 240 to 60 Hz, so the
    /// argument lies between the two ends.
    /// </summary>
    public static Recipe Thump(float hz, float seconds) => Sine(hz * 2.4f, hz * 0.6f, seconds).Driven(1.5f);

    public static Recipe Tick(float hz) => Wind(hz * 2f, hz * 2f, 0.02f) * 0.6f + Sine(hz * 1.2f, hz, 0.035f);

    public static Recipe Knock(float hz) =>
        Sine(hz * 1.3f, hz, 0.09f) + Sine(hz * 2.7f, hz * 2.5f, 0.05f) * 0.5f + Wind(hz * 4f, hz * 3f, 0.03f);

    /// <summary>Struck metal: overtones that form no chord.</summary>
    public static Recipe Clang(float hz, float seconds) => Ring(hz, seconds, 1f, 1.52f, 2.31f, 3.17f, 4.63f) + Hiss(3000, 0.02f) * 0.6f;

    /// <summary>
    /// Higher overtones fade sooner and sound softer, as in a struck object: the first keeps full
    /// length and gain, the second gets 1/1.45 of the length and 1/1.9 of the gain. The order of
    /// the arguments therefore matters, not just their values.
    /// </summary>
    public static Recipe Ring(float hz, float seconds, params float[] overtones) =>
        Recipe.Mix(overtones.Select((ratio, i) => Sine(hz * ratio, hz * ratio, seconds / (1f + 0.45f * i)) * (1f / (1f + 0.9f * i))));

    public static Recipe Whoosh(float fromHz, float toHz, float seconds) => Wind(fromHz, toHz, seconds).Swell(0.4f);

    public static Recipe Bubble(float hz) => Sine(hz, hz * 2.6f, 0.09f).Swell(0.15f);

    /// <summary>
    /// The count is cut to a whole number, so a length under 1/32 s yields no clicks; Sparkle does
    /// the same below 1/18 s.
    /// </summary>
    public static Recipe Crackle(float seconds) => Wind(3200, 2400, 0.025f).Scatter((int)(seconds * 32f), seconds);

    public static Recipe Sparkle(float seconds) => Sine(4200, 4200, 0.14f).Scatter((int)(seconds * 18f), seconds) * 0.25f;

    public static Recipe Servo(float fromHz, float toHz, float seconds) => Saw(fromHz, toHz, seconds).Swell(0.1f).Held().Flutter(55, 0.5f);

    public static Recipe Zap(float fromHz, float toHz, float seconds) =>
        Saw(fromHz, toHz, seconds) * 0.6f + Sine(fromHz * 1.5f, toHz * 1.5f, seconds);

    /// <summary>A gun: crack, body and tail. Size 1 is a field gun.</summary>
    public static Recipe Gun(float size) =>
        Hiss(2200, 0.05f) * 0.7f + Thump(85f / size, 0.24f * size) * 1.1f + Rumble(3200f / size, 260, 0.42f * size).Driven(1.2f);

    /// <summary>
    /// Pitch falls with the square root of size while length grows in proportion: Blast(4f) thumps
    /// at 31 Hz instead of 62 but lasts four times as long.
    /// </summary>
    public static Recipe Blast(float size) =>
        Hiss(1500, 0.08f) * 0.5f + Thump(62f / MathF.Sqrt(size), 0.4f * size) * 1.2f + Rumble(2600, 110, 0.85f * size).Driven(2f)
        + Crackle(0.45f * size).At(0.08f) * 0.22f;

    private static Recipe Single(Wave wave, float fromHz, float toHz, float seconds) => new([new Layer(wave, fromHz, toHz, seconds)]);
}
