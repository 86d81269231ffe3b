/*
 * Describes the sounds of driving, aiming, damage and respawning that are not tied to one weapon.
 * Register calls three methods that add named recipes to a SoundGroup, mostly to Clear or Loud,
 * and the group decides how loud the finished clip is. The track noise is the one loop here, and
 * its recipe sits in a method of its own, passed to Add without being called.
 */
using static Kestrune.Content.Ingredients;
using static Kestrune.Content.Instruments;
using static Kestrune.Content.Notation;
using static Kestrune.Content.SoundGroup;

namespace Kestrune.Content;

/// <summary>The sounds that all tanks share: driving, aiming, hits and death.</summary>
internal static class TankSounds
{
    public static void Register()
    {
        Driving();
        Gunnery();
        Damage();
    }

    private static void Driving()
    {
        Clear.Add("move_3", Tracks, loopSeconds: 1f);
        // Starting and stopping mirror each other: the engine saw climbs from 42 to 96 Hz here and
        // drops from 84 to 38 Hz in move_end2.
        Clear.Add("move_start2", () => Saw(42, 96, 0.36f).Swell(0.25f).Flutter(26) + Rumble(260, 520, 0.3f) * 0.5f + Knock(150) * 0.5f);
        Clear.Add("move_end2", () => Saw(84, 38, 0.3f).Flutter(20) + Hiss(4200, 0.2f).At(0.08f) * 0.16f + Knock(130).At(0.05f) * 0.5f);
        Loud.Add("jump_4", () => Thump(90, 0.12f) + Triangle(150, 520, 0.26f).Wobble(28, 0.08f) * 0.7f + Whoosh(500, 2200, 0.3f) * 0.5f);
        Loud.Add("landing", () => Thump(66, 0.22f) + Rumble(900, 180, 0.2f) * 0.7f + Clang(340, 0.12f).Scatter(3, 0.14f) * 0.22f);
        Clear.Add("bush", () => Wind(4200, 2600, 0.1f).Swell(0.3f).Scatter(7, 0.32f));
        Clear.Add("eat_gem", () => Play(Chime, 0.04f, "E6 B6 E7") + Bubble(660) * 0.5f);
    }

    /// <summary>
    /// Three rhythms fill exactly one second, matching the loopSeconds given with move_3: 24 engine
    /// pulses, 4 rumbles and 6 pairs of knocks. The second knock of a pair comes 1/12 s after the
    /// first, so 12 evenly spaced knocks alternate between two pitches. Changing a count without
    /// its interval would upset the beat at the seam.
    /// </summary>
    private static Recipe Tracks() =>
        Saw(58, 50, 0.09f).Swell(0.15f).Repeat(24, 1f / 24f) + Rumble(240, 240, 0.5f).Swell(0.4f).Repeat(4, 0.25f) * 0.4f
        + (Knock(420) + Knock(350).At(1f / 12f)).Repeat(6, 1f / 6f) * 0.16f;

    private static void Gunnery()
    {
        Clear.Add("tank_turret", () => Servo(170, 240, 0.16f) + Knock(300).At(0.14f) * 0.7f);
        Soft.Add("angle_2", () => Tick(1250) + Clang(1900, 0.03f) * 0.2f);
        Clear.Add("empty_gun", () => Clang(1150, 0.05f) + Knock(310).At(0.07f));
        Clear.Add("skill_fullgage2", () => Play(Chime, 0.06f, "A5 D6 A6 -") + Sine(440, 1760, 0.2f).Swell(0.8f) * 0.4f);
        // The two 0.2 s tones follow each other without a gap, from 0.08 to 0.48 s.
        Clear.Add("skill_ready_1", () => Clang(480, 0.14f) + Triangle(520, 900, 0.2f).Held().Repeat(2, 0.2f).At(0.08f) * 0.7f);
    }

    private static void Damage()
    {
        Loud.Add("hit_1", () => Blast(0.45f) + Clang(410, 0.32f) * 0.75f);
        Loud.Add("land_bomb", () => Blast(0.7f) + Knock(240).Scatter(5, 0.4f).At(0.15f) * 0.14f);
        // Two blasts 0.13 s apart are heard as one growing explosion; eight bits of metal follow,
        // spread over 1.1 s from 0.25 s on.
        Loud.Add("tank_bomb", () => Blast(1.1f) + Blast(1.7f).At(0.13f) + Clang(520, 0.25f).Scatter(8, 1.1f).At(0.25f) * 0.25f);
        Loud.Add("missile_hit", () => Clang(1250, 0.35f) + Gun(0.55f) * 0.6f + Sine(3300, 1300, 0.3f) * 0.2f);
        Loud.Add("box_bomb2", () => Thump(110, 0.15f) + Wind(1900, 700, 0.16f) + Knock(380).Scatter(9, 0.45f) * 0.7f);
        Clear.Add("public/respawn_count", () => Play(Pluck, 0.1f, "A5"));
        Clear.Add("public/respawn_2", () =>
            Whoosh(400, 5000, 0.5f) * 0.6f + Play(Chime, 0.06f, "D5 A5 D6 F#6 A6 -") + Sparkle(0.5f).At(0.2f));
    }
}
