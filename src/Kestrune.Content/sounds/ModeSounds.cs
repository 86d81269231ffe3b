/*
 * Describes the sounds of arena machines and of the ball and capture games, plus two for defence,
 * as recipes mixed from Ingredients and Instruments. Register hands named lambdas to a SoundGroup,
 * whose Add puts them in the catalogue under "sound/"; a recipe is built only when the delegate
 * that renders its clip runs. The group sets the final level, so the factors inside a recipe
 * balance its parts against each other. Crowd and Whistle are helpers shared by several ball game
 * sounds.
 */
using static Kestrune.Content.Ingredients;
using static Kestrune.Content.Instruments;
using static Kestrune.Content.Notation;
using static Kestrune.Content.SoundGroup;

namespace Kestrune.Content;

/// <summary>The sounds of the arenas' machines and of the ball, capture and defence games.</summary>
internal static class ModeSounds
{
    public static void Register()
    {
        Machines();
        BallGame();
        CaptureGame();
        Loud.Add("defence/shoot_4", () => Gun(1.7f) + Clang(210, 0.4f) * 0.4f + Servo(190, 130, 0.25f).At(0.3f) * 0.1f);
        // Three blasts start at 0, 0.24 and 0.48 s and lead up to the large one at 0.7 s, whose
        // rumble lasts about 2.2 s (0.85 * 2.6). The metal debris starts at 0.5 s, so it bridges
        // the two.
        Loud.Add("defence/basecamp_bomb", () =>
            Blast(1.4f).Repeat(3, 0.24f, 0.85f) + Blast(2.6f).At(0.7f) + Clang(300, 0.4f).Scatter(10, 2f).At(0.5f) * 0.25f);
    }

    /// <summary>
    /// Takes two bands of noise, the upper at 1.9 times the pitch of the lower, and shapes their
    /// sum as one, so both rise and fade together.
    /// </summary>
    private static Recipe Crowd(float fromHz, float toHz, float seconds) =>
        (Wind(fromHz, toHz, seconds) + Wind(fromHz * 1.9f, toHz * 1.9f, seconds).Flutter(9, 0.3f) * 0.6f).Swell(0.18f).Held(0.25f);

    private static void Machines()
    {
        // 32 bursts spaced 1/32 s apart fill the one-second loop. At 0.05 s a burst outlasts its
        // spacing, so neighbours overlap and leave no gaps; count, spacing and loopSeconds must
        // change together.
        Soft.Add("dron_propella", () =>
            (Saw(150, 140, 0.05f) * 0.6f + Wind(900, 700, 0.05f)).Swell(0.3f).Repeat(32, 1f / 32f), loopSeconds: 1f);
        Clear.Add("public/laserrobot3", () =>
            (Saw(120, 120, 1f) + Square(720, 720, 1f).Wobble(12, 0.03f) * 0.25f).Swell(0.25f).Held(0.35f)
                .Repeat(4, 0.25f), loopSeconds: 1f);
        Clear.Add("dorn_arm_open", () => Servo(420, 260, 0.2f) * 0.6f + Clang(680, 0.2f).At(0.16f) + Hiss(4500, 0.25f).At(0.16f) * 0.25f);
        Clear.Add("jump_land", () => Knock(160) + Servo(260, 150, 0.14f) * 0.5f);
        Loud.Add("jump_land_push", () => Thump(85, 0.14f) + Triangle(140, 620, 0.5f).Wobble(19, 0.16f) + Whoosh(600, 3000, 0.4f) * 0.4f);
        // The servo climbs when the barrier appears and falls when it goes; in both, the closing
        // blow at 0.45 s lands just before the half-second motor stops.
        Clear.Add("barrier_show", () => Servo(70, 125, 0.5f) + Rumble(300, 500, 0.5f).Held() * 0.5f + Clang(240, 0.3f).At(0.45f));
        Clear.Add("barrier_hide", () => Servo(125, 65, 0.5f) + Rumble(500, 260, 0.5f).Held() * 0.5f + Thump(70, 0.2f).At(0.45f));
    }

    private static void BallGame()
    {
        Loud.Add("basketball/b_bound_ball", () => Thump(105, 0.14f) + Ring(760, 0.16f, 1f, 1.6f) * 0.16f);
        Loud.Add("basketball/b_backboard", () => Knock(150) + Ring(190, 0.3f, 1f, 1.7f, 2.9f).Flutter(26, 0.6f) * 0.6f);
        Loud.Add("basketball/b_ring_hit", () => Clang(390, 0.55f).Flutter(21, 0.5f) + Thump(120, 0.08f) * 0.6f);
        Clear.Add("basketball/b_net", () => Wind(5200, 2400, 0.32f).Swell(0.2f).Flutter(34, 0.5f));
        Clear.Add("basketball/b_grab", () => Wind(1500, 800, 0.05f) + Thump(150, 0.09f) + Play(Mallet, 0.04f, ". A5") * 0.3f);
        Clear.Add("basketball/pass", () => Thump(140, 0.07f) + Whoosh(2400, 900, 0.24f));
        Loud.Add("basketball/basketball_shoot", () => Thump(100, 0.13f) + Whoosh(600, 2600, 0.36f) * 0.8f);
        Clear.Add("basketball/b_start_whisthle", () => Whistle(0.14f) + Whistle(0.55f).At(0.2f));
        // The saws at 220 and 233 Hz beat against each other 13 times a second, which gives the
        // buzzer its roughness.
        Clear.Add("basketball/b_end_buzz", () => (Saw(220, 220, 1.1f) + Saw(233, 233, 1.1f) + Square(110, 110, 1.1f) * 0.5f).Held(0.9f));
        Clear.Add("basketball/b_goal_voice", () => Play(Brass, 0.1f, "C5 E5 G5+C5 - E5 G5+C6 - - - -") + Crowd(800, 1100, 1.9f) * 0.6f);
        Clear.Add("basketball/b_goal_voice2", () =>
            Play(Brass, 0.08f, "G4 G4 G4 C5+E5 - - D5+F5 E5+G5+C6 - - - - -") + Crowd(900, 1200, 2f) * 0.7f);
        Clear.Add("basketball/b_ohno", () =>
            Play(Brass, 0.2f, "Bb3+F4 A3+E4 Ab3+Eb4 - -").Wobble(6, 0.015f) + Crowd(750, 380, 1.3f) * 0.5f);
    }

    private static Recipe Whistle(float seconds) =>
        (Sine(2750, 2800, seconds).Wobble(38, 0.035f) + Wind(2800, 2800, seconds) * 0.15f).Held(0.85f);

    private static void CaptureGame()
    {
        Clear.Add("capture/beep", () => Square(1175, 1175, 0.13f).Held());
        Clear.Add("capture/alram2", () => Square(520, 830, 0.42f).Swell(0.1f).Held().Repeat(4, 0.5f));
        Clear.Add("capture/elevator5", () => Clang(200, 0.25f) + (Servo(75, 150, 1.5f) + Rumble(300, 700, 1.5f).Held() * 0.4f) * 0.7f);
        // The cymbal at 0.22 s falls on the third step (2 * 0.11), where the final chord enters. A
        // change of step length must move it too; the thump of capture_red follows the same rule
        // at 2 * 0.13.
        Clear.Add("capture/capture", () => Play(Brass, 0.11f, "D4+A4 F4+C5 A4+D5+F#5 - - -") + Kick + Cymbal.At(0.22f) * 0.5f);
        Clear.Add("capture/capture_blue", () => Play(Brass, 0.13f, "G4 B4 D5+G5 - -") + Play(Chime, 0.13f, ". . G6") * 0.4f);
        Clear.Add("capture/capture_red", () => Play(Brass, 0.13f, "D4 F4 D4+A4 - -").Driven(0.8f) + Thump(70, 0.4f).At(0.26f) * 0.6f);
    }
}
