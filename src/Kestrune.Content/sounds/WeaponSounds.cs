/*
 * Describes the shots, skills and effects of the different weapons. The properties at the top, and
 * Fire, are shared building blocks: a weapon's shot uses one almost bare, and its skill or bomb
 * repeats, re-pitches or layers the same block, so editing a block changes several sounds at once.
 * Register calls one method per family, and these pass lambdas to a SoundGroup, which sets the
 * final level. The blocks are computed anew on each access and hold no state.
 */
using static Kestrune.Content.Ingredients;
using static Kestrune.Content.SoundGroup;

namespace Kestrune.Content;

/// <summary>Each kind's shot and skill. A kind's sounds share one mark: a whistle, a gurgle, a crackle.</summary>
internal static class WeaponSounds
{
    /// <summary>
    /// The gun's own rumble ends after about 0.25 s (0.42 * 0.6), so the rising 0.6 s wind is left
    /// to carry the rocket away.
    /// </summary>
    private static Recipe Rocket => Gun(0.6f) * 0.7f + Wind(600, 3400, 0.6f).Swell(0.15f).Flutter(60, 0.4f);

    /// <summary>
    /// Has no Gun in it: a tone rising from 150 to 330 Hz gives the hollow launch that the mine
    /// shots share.
    /// </summary>
    private static Recipe Tube => Sine(150, 330, 0.16f) * 1.2f + Wind(420, 700, 0.2f) * 0.7f + Thump(75, 0.18f);

    private static Recipe Splat => Wind(1500, 300, 0.24f).Flutter(45) + Sine(420, 110, 0.2f).Wobble(34, 0.3f);

    /// <summary>
    /// Crackle(0.3f) gives 9 clicks, since 0.3 * 32 = 9.6 is cut to a whole number.
    /// </summary>
    private static Recipe Spark => Saw(1300, 180, 0.3f).Wobble(85, 0.45f) * 0.8f + Crackle(0.3f) * 0.7f;

    /// <summary>
    /// Leaves out Gun and its sharp hiss; the soft tick at 0.1 s comes as the thump ends.
    /// </summary>
    private static Recipe Muffled => Wind(2600, 500, 0.13f) + Thump(130, 0.1f) * 0.7f + Tick(1900).At(0.1f) * 0.25f;

    public static void Register()
    {
        Guns();
        Mines();
        Poison();
        Lightning();
        Machines();
        Beams();
        Bubbles();
        Flames();
    }

    /// <summary>
    /// The overdrive applies to the rumble alone, because the crackle is added after it. The
    /// crackle grows with the length: 16 clicks for half a second, 96 for three.
    /// </summary>
    private static Recipe Fire(float seconds) => Rumble(1300, 600, seconds).Flutter(13, 0.35f).Driven(1f) + Crackle(seconds) * 0.3f;

    /// <summary>
    /// Gun's size sets pitch and length together, so a heavier weapon gets a larger number: the
    /// rumble of Gun(0.55f) lasts about 0.23 s, that of Gun(2.1f) about 0.88 s. In the volleys the
    /// shots start 0.045 to 0.07 s apart, so their tails overlap into one burst.
    /// </summary>
    private static void Guns()
    {
        Loud.Add("shoot_2", () => Gun(0.9f) * 0.9f + Knock(260).At(0.22f) * 0.15f);
        Loud.Add("tank_shoot_1", () => Gun(1f) + Clang(900, 0.12f).At(0.2f) * 0.12f);
        Loud.Add("skill_shot_1", () => Gun(1.1f) + Zap(900, 260, 0.25f) * 0.4f);
        Loud.Add("tank_shoot_2", () => Gun(1.6f) + Tube * 0.35f);
        Loud.Add("cannon_skill", () => Gun(2.1f) + Sine(1900, 900, 0.8f).Swell(0.3f) * 0.14f);
        Loud.Add("tank_shoot_3", () => Gun(0.55f).Repeat(2, 0.07f, 1.1f));
        Loud.Add("multi_shot2", () => Gun(0.55f).Repeat(3, 0.06f, 1.1f));
        Loud.Add("multi_skill", () => Gun(0.6f).Repeat(5, 0.045f, 1.07f) + Whoosh(1200, 3200, 0.45f) * 0.3f);
        Loud.Add("tank_shoot_4", () => Rocket);
        Loud.Add("yudo_skill2", () =>
            Rocket + Rumble(500, 1400, 1f).Swell(0.2f) * 0.6f + Square(1760, 1760, 0.06f).Held().Repeat(4, 0.1f) * 0.16f);
        Loud.Add("tank_shoot_5", () => Gun(0.6f) + Sine(2400, 700, 0.12f) * 0.5f);
        Loud.Add("tank_shoot_6", () => Gun(1.35f) + Clang(170, 0.5f) * 0.6f);
        // Four small shots, starting at 0.05, 0.1, 0.15 and 0.2 s, roughen the body of the big
        // one.
        Loud.Add("powertank_skill", () => Gun(1.8f) + Clang(130, 0.7f) * 0.6f + Gun(0.6f).Repeat(4, 0.05f).At(0.05f) * 0.5f);
        Loud.Add("tank_shoot_7", () => Gun(0.9f) + Ring(587, 0.45f, 1f, 1.5f, 2.01f).Flutter(16, 0.5f) * 0.45f);
        Loud.Add("tank_shoot_11", () => Muffled);
        Loud.Add("stealthtank_skill", () => Muffled.Echo(0.09f) + Sine(3200, 500, 0.35f) * 0.35f + Thump(60, 0.3f) * 0.6f);
        Loud.Add("tank_shoot_15", () => Gun(1.15f) + Triangle(130, 390, 0.25f).Wobble(22, 0.1f) * 0.55f);
    }

    private static void Mines()
    {
        Loud.Add("tank_shoot_8", () => Tube);
        Loud.Add("minetank_skill", () => Tube.Repeat(3, 0.07f, 0.9f) + Clang(700, 0.1f) * 0.3f);
        Clear.Add("mine_land", () => Knock(170) + Clang(820, 0.1f) * 0.4f + Square(1480, 1480, 0.06f).At(0.14f) * 0.35f);
        // Built like mine_land, but with a servo and two beeps, at 0.16 and 0.24 s, to tell the
        // skill's mine from the plain one.
        Clear.Add("mine_land_skill5", () =>
            Knock(130) + Servo(300, 520, 0.14f) * 0.4f + Square(1480, 1480, 0.06f).Repeat(2, 0.08f, 1.33f).At(0.16f) * 0.35f);
        Clear.Add("mine_count", () => Square(1976, 1976, 0.07f).Held());
        // The tick comes first as a trigger; the parentheses delay blast and hiss together by 0.03
        // s so that it can be heard.
        Loud.Add("mine_bomb2", () => Tick(1500) * 0.5f + (Blast(1f) + Hiss(3500, 0.3f) * 0.3f).At(0.03f));
    }

    /// <summary>
    /// Splat marks the shots and bombs, while the drug and start sounds use only bubbles and hiss.
    /// Larger effects scatter more bubbles over a longer time, from 4 in 0.28 s to 9 in 0.9 s.
    /// </summary>
    private static void Poison()
    {
        Loud.Add("tank_shoot_9", () => Splat + Thump(100, 0.14f) * 0.7f);
        Loud.Add("poisontank_skill", () => Splat.Pitched(0.7f) + Gun(0.9f) * 0.6f + Bubble(190).Scatter(6, 0.5f) * 0.5f);
        Clear.Add("poison_drug1", () => Bubble(230).Scatter(4, 0.28f) + Hiss(5000, 0.3f).Swell(0.2f) * 0.12f);
        Clear.Add("poison_drug2", () => Bubble(160).Scatter(6, 0.4f) + Hiss(4000, 0.45f).Swell(0.2f) * 0.16f);
        Clear.Add("poison_start", () => Hiss(3200, 0.9f).Swell(0.1f) * 0.6f + Bubble(200).Scatter(8, 0.8f) * 0.6f);
        Loud.Add("poison_bomb", () => Splat + Blast(0.45f) * 0.5f + Hiss(4500, 0.5f).Swell(0.2f) * 0.16f);
        Loud.Add("poison_bomb2", () => Splat.Pitched(0.65f) + Blast(0.8f) * 0.6f + Bubble(170).Scatter(9, 0.9f) * 0.4f);
    }

    private static void Lightning()
    {
        Loud.Add("tank_shoot_10", () => Spark + Thump(105, 0.16f));
        Loud.Add("stuntank_skill2", () => Spark.Repeat(3, 0.08f, 1.25f) + Gun(1.1f) * 0.8f);
        Loud.Add("stuntank_bomb", () => Blast(0.8f) * 0.7f + Saw(420, 60, 0.7f).Wobble(70, 0.5f) + Crackle(0.7f));
        // Both one-second tones hold for half of the time after their attack and then die away,
        // and the crackle stops slightly earlier, at 0.9 s.
        Clear.Add("stun_effect", () =>
            Saw(100, 100, 1f).Flutter(24).Held(0.5f) * 0.6f + Sine(1500, 1300, 1f).Wobble(7, 0.16f).Held(0.5f) * 0.35f
            + Crackle(0.9f) * 0.5f);
        Clear.Add("stun_damage", () => Spark.Pitched(1.4f));
    }

    private static void Machines()
    {
        // The three servo runs last as long as their spacing, 0.16 s, so they join up like gear
        // changes. The clangs fall at 0.13, 0.29 and 0.45 s, each 0.03 s before a run ends.
        Clear.Add("speed_transformer", () =>
            Servo(160, 420, 0.16f).Repeat(3, 0.16f, 1.15f) * 0.6f + Clang(560, 0.12f).Repeat(3, 0.16f, 1.2f).At(0.13f));
        Loud.Add("speed_rush", () =>
            (Saw(75, 210, 2.4f).Flutter(38, 0.5f).Driven(1f) + Wind(700, 3200, 2.4f) * 0.6f).Swell(0.05f).Held(0.65f) + Thump(70, 0.3f));
        // Ring shortens its higher overtones, so of the 4 s hum the second partial lasts about 2.8
        // s and the fourth 1.7 s: the shield starts bright and settles into a low tone.
        Clear.Add("shield_start", () =>
            Zap(130, 587, 0.3f).Swell(0.7f) + Ring(147, 4f, 1f, 2f, 3.01f, 4.02f).Swell(0.06f).Held(0.7f).Flutter(7, 0.4f) * 0.4f);
        Clear.Add("shield_end", () => Zap(587, 90, 0.45f).Flutter(20) + Sparkle(0.3f));
        // Hiding sweeps downwards and showing sweeps upwards; the late swell of stealth_show2 puts
        // its peak near the end, where the tank appears.
        Clear.Add("stealth_hide3", () => Sine(1900, 220, 0.6f).Flutter(19) + Whoosh(6000, 700, 0.6f) * 0.5f);
        Clear.Add("stealth_show2", () => (Sine(240, 1700, 0.4f).Flutter(19) + Wind(700, 6000, 0.4f) * 0.5f).Swell(0.75f));
        Loud.Add("tank15_jump_booster", () => Thump(85, 0.14f) + Rumble(700, 2400, 0.5f).Swell(0.08f).Flutter(48, 0.4f));
        Loud.Add("tank15_skill", () =>
            Gun(1.3f) + Rumble(500, 2600, 1.7f).Held(0.5f).Flutter(42, 0.4f) * 0.7f + Sine(2100, 750, 1.4f).Swell(0.6f).At(0.5f) * 0.2f);
        Loud.Add("down_bomb", () => Blast(1.9f) + Clang(110, 0.8f) * 0.5f + Knock(200).Scatter(9, 0.9f).At(0.2f) * 0.2f);
    }

    private static void Beams()
    {
        Loud.Add("tank_shoot_12", () => Zap(2300, 240, 0.26f) + Thump(120, 0.1f) * 0.5f);
        Loud.Add("lasertank_shot2", () => Zap(2900, 200, 0.3f).Repeat(2, 0.04f, 0.75f) + Thump(95, 0.16f) * 0.8f);
        Clear.Add("laser_ready", () => Zap(160, 1900, 0.8f).Swell(0.85f).Flutter(26, 0.5f));
        // A short zap opens the beam. The three steady tones are then held, fluttered and scaled
        // as one group, so the 3 s beam pulses as a whole while the zap stays outside it.
        Loud.Add("laser_skill2", () =>
            Zap(2600, 330, 0.2f) + (Saw(110, 110, 3f) + Saw(166, 166, 3f) * 0.7f + Sine(1320, 1320, 3f).Wobble(31, 0.04f) * 0.3f)
                .Held(0.85f).Flutter(15, 0.3f) * 0.6f);
        Clear.Add("laser_end", () => Zap(900, 70, 0.5f).Flutter(18, 0.5f) + Hiss(5000, 0.4f) * 0.15f);
        Clear.Add("laser_hit", () => Hiss(4200, 0.16f).Flutter(70) + Saw(760, 520, 0.13f).Wobble(90, 0.2f) * 0.6f);
        Clear.Add("lasertank_damage", () => Zap(1500, 600, 0.15f).Wobble(60, 0.25f) + Crackle(0.25f) * 0.8f);
    }

    private static void Bubbles()
    {
        Loud.Add("tank_shoot_13", () => Bubble(210).Repeat(3, 0.05f, 1.35f, 0.7f) + Thump(110, 0.1f) * 0.6f);
        Loud.Add("bubbletank_skill1", () => Sine(110, 620, 0.42f).Swell(0.2f).Wobble(15, 0.2f) + Bubble(520).Scatter(6, 0.45f) * 0.4f);
        // Uses the rising tone of bubbletank_skill1 twice, 0.1 s apart, with more bubbles over a
        // longer time; keep the two in step when changing the tone.
        Loud.Add("bubbletank_skill2", () =>
            Sine(110, 620, 0.42f).Swell(0.2f).Wobble(15, 0.2f).Repeat(2, 0.1f, 1.33f) + Bubble(620).Scatter(9, 0.6f) * 0.5f);
        Loud.Add("bubble_bomb", () => Thump(130, 0.14f) + Wind(3000, 1100, 0.22f) * 0.6f + Bubble(600).Scatter(7, 0.35f) * 0.5f);
        Clear.Add("bubble_hit", () => Sine(190, 430, 0.7f).Wobble(9, 0.25f) + Bubble(760).Scatter(3, 0.4f) * 0.3f);
        Clear.Add("bubble_end", () =>
            Sine(500, 2100, 0.05f) + Hiss(5000, 0.09f).At(0.03f) * 0.4f + Bubble(1100).Scatter(4, 0.2f).At(0.05f) * 0.25f);
    }

    private static void Flames()
    {
        Loud.Add("tank_shoot_14", () => Fire(0.5f).Swell(0.1f) + Thump(80, 0.2f));
        // Repeats flame and thump together, so both bursts, 0.1 s apart, keep their own blow.
        Loud.Add("firetank_shot2", () => (Fire(0.45f).Swell(0.1f) + Thump(80, 0.2f)).Repeat(2, 0.1f, 1.2f));
        // Three ticks at 0, 0.09 and 0.18 s act as the igniter; the flame's rumble catches at 0.3
        // s, after the last.
        Clear.Add("fireflame_ready", () =>
            Tick(2300).Repeat(3, 0.09f) + Hiss(3800, 0.5f).Swell(0.6f) * 0.3f + Rumble(300, 900, 0.35f).Swell(0.3f).At(0.3f));
        Loud.Add("firetank_skill3", () => Fire(3f).Swell(0.04f).Held(0.85f) + Thump(60, 0.35f) * 0.7f);
    }
}
