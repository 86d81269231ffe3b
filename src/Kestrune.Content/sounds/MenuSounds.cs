/*
 * Registers the menu's sounds by name, each with a function that mixes it from small ingredients
 * and short phrases of notes. Register calls the four themed methods, which do not depend on one
 * another. The group a sound is added to, Soft, Faint or Clear, is chosen line by line. In a mix,
 * + layers sounds, a factor scales only the term it follows, and At delays a part by seconds.
 */
using static Kestrune.Content.Ingredients;
using static Kestrune.Content.Instruments;
using static Kestrune.Content.Notation;
using static Kestrune.Content.SoundGroup;

namespace Kestrune.Content;

/// <summary>The sounds of buttons, lists and rewards: wood and glass, all in C major like the menu music.</summary>
internal static class MenuSounds
{
    /// <summary>
    /// The groups know these names only after this call, so it has to run before one of the sounds
    /// is asked for.
    /// </summary>
    public static void Register()
    {
        Buttons();
        Lists();
        Rewards();
        Boxes();
    }

    private static void Buttons()
    {
        // The tone climbs from 520 to 800, while back_click falls from 620 to 360, so going
        // forward and going back can be told apart by ear.
        Soft.Add("ui/click", () => Tick(1300) * 0.5f + Sine(520, 800, 0.08f));
        Soft.Add("ui/back_click", () => Tick(900) * 0.5f + Sine(620, 360, 0.1f));
        Soft.Add("ui/click_info", () => Tick(1600) * 0.4f + Play(Mallet, 0.02f, "G5"));
        Soft.Add("ui/click_info2", () => Tick(1600) * 0.3f + Play(Mallet, 0.045f, "E5 A5"));
        // On knocks low then high, off knocks high then low; the second knock follows after 0.06
        // in both.
        Soft.Add("ui/click_switch_on", () => Knock(520) + Knock(790).At(0.06f));
        Soft.Add("ui/click_switch_off", () => Knock(700) + Knock(440).At(0.06f));
        Soft.Add("ui/arrow", () => Tick(1100) + Whoosh(900, 2200, 0.08f) * 0.4f);
        Soft.Add("ui/arrow2", () => Triangle(660, 990, 0.07f) + Tick(1800).At(0.04f) * 0.4f);
        // Repeats start 0.13 apart and each lasts 0.11, which leaves a gap of 0.02 so that two
        // separate buzzes are heard.
        Soft.Add("ui/error", () => Square(196, 185, 0.11f).Held().Repeat(2, 0.13f));
        // Eb4 and F#4 lie outside C major, and both pairs are six semitones apart, so this clashes
        // on purpose with the menu's other sounds.
        Soft.Add("ui/error2", () => Play(Pluck, 0.1f, "Eb4+A4 C4+F#4 -"));
        Soft.Add("ui/popup_open", () =>
            Whoosh(600, 2400, 0.12f) * 0.4f + Bubble(380).At(0.05f) + Play(Mallet, 0.03f, "C6").At(0.1f) * 0.5f);
        Soft.Add("ui/refresh", () => Whoosh(700, 3000, 0.25f).Flutter(22) * 0.7f + Play(Mallet, 0.05f, ". . D5 G5 D6"));
        Soft.Add("ui/success", () => Play(Chime, 0.075f, "G5 C6 E6+G6 -"));
        Soft.Add("ui/user_out", () => Play(Mallet, 0.09f, "G5 E5 C5") + Knock(180).At(0.2f) * 0.6f);
    }

    private static void Lists()
    {
        // The sounds for rolling counts and lists are kept very short, here 0.045, so that quick
        // repeats do not blur together.
        Faint.Add("ui/roll_jumsu", () => Triangle(1568, 1568, 0.045f) + Tick(2400) * 0.3f);
        Faint.Add("ui/roll_scroll", () => Tick(1500));
        Faint.Add("ui/roll_scroll_end", () => Knock(640));
        Faint.Add("ui/gage_roll", () => Triangle(880, 1180, 0.06f));
        Soft.Add("ui/tank_select", () => Knock(260) + Clang(780, 0.16f).At(0.04f) * 0.4f);
        // The brackets let one At move knock and clang together. They land at 0.1, just as the
        // servo's 0.11 runs out.
        Soft.Add("ui/tank_select2", () => Servo(210, 330, 0.11f) * 0.4f + (Knock(220) + Clang(920, 0.2f) * 0.4f).At(0.1f));
        Soft.Add("ui/select_tank2", () => Thump(110, 0.16f) + Clang(520, 0.3f) * 0.5f + Play(Brass, 0.08f, ". G4 C5+E5 -") * 0.6f);
        Soft.Add("ui/card_show", () => Whoosh(1400, 5200, 0.15f) + Tick(1700).At(0.12f));
        // Mirrors card_show: the whoosh sweeps down from 4200 to 900 instead of up, and the
        // closing tick is lower.
        Soft.Add("ui/card_hide", () => Whoosh(4200, 900, 0.18f) + Tick(700).At(0.14f) * 0.6f);
    }

    private static void Rewards()
    {
        Soft.Add("ui/click_reward", () => Play(Chime, 0.05f, "C5 G5 C6 E6") + Sparkle(0.4f).At(0.1f));
        Soft.Add("ui/coin_get", () => Clang(2350, 0.12f) * 0.6f + Ring(3136, 0.3f, 1f, 1.5f).At(0.045f));
        Soft.Add("ui/gem_get", () => Ring(2093, 0.4f, 1f, 2.4f, 3.9f).Repeat(3, 0.035f, 1.26f, 0.8f));
        Soft.Add("ui/key_get", () => Clang(1750, 0.16f).Scatter(4, 0.13f) + Ring(1319, 0.3f, 1f).At(0.05f) * 0.6f);
        Soft.Add("ui/exp_get", () => Triangle(620, 1240, 0.1f) + Ring(1568, 0.2f, 1f, 2f).At(0.06f) * 0.6f);
        Soft.Add("ui/fly_item", () => Whoosh(700, 4200, 0.38f) + Sparkle(0.3f).At(0.1f));
        Soft.Add("ui/item_show2", () => Thump(150, 0.12f) + Play(Chime, 0.04f, "E5 C6") * 0.7f);
        Soft.Add("ui/item_show3", () => Bubble(520) + Play(Mallet, 0.06f, ". E6") * 0.7f);
        // With notes 0.05 apart, the sparkle at 0.2 enters together with the fifth note, E6.
        Soft.Add("ui/upgrade_up", () => Play(Pluck, 0.05f, "C5 E5 G5 C6 E6 G6 -").Echo() + Sparkle(0.4f).At(0.2f));
        // The three clangs start at 0, 0.12 and 0.24. The fanfare enters at 0.34, close to where a
        // fourth would fall.
        Clear.Add("ui/upgrade2", () =>
            Clang(620, 0.18f).Repeat(3, 0.12f, 1.12f) * 0.6f + (Play(Brass, 0.08f, "G4 C5 E5+G5 - - -") + Sparkle(0.7f)).At(0.34f));
        // A rise of 0.9 leads into the blast, which starts at 0.85 so that the two overlap by 0.05
        // and leave no hole. A new length for the rise needs a new delay for the blast.
        Clear.Add("ui/wakeup", () =>
            (Saw(65, 523, 0.9f).Flutter(18) + Wind(300, 6000, 0.9f)).Swell(0.9f) * 0.7f
            + (Blast(0.9f) * 0.6f + Play(Brass, 0.15f, "C4+G4+C5 - D4+A4+D5 E4+B4+E5+G#5 - - - -") * 0.6f + Sparkle(1.4f)).At(0.85f));
    }

    private static void Boxes()
    {
        Soft.Add("ui/click_box", () => Knock(190) + Clang(1400, 0.1f).At(0.05f) * 0.4f);
        Soft.Add("ui/box_full", () => Play(Chime, 0.09f, "E6 C6 E6 G6 -"));
        Soft.Add("ui/box_shake", () => Knock(210).Scatter(7, 0.45f) + Clang(2100, 0.08f).Scatter(9, 0.45f) * 0.3f);
        // The chime enters at 0.16, before the whoosh of 0.22 has ended, so the item seems to come
        // out of the sweep.
        Soft.Add("ui/box_item_show", () =>
            Whoosh(600, 3600, 0.22f) * 0.7f + (Play(Chime, 0.04f, "G5 C6+E6 - -") + Sparkle(0.4f)).At(0.16f));
        // The short clang is the latch; thump, chime and sparkle share one delay of 0.09 and so
        // stay in step when it is changed.
        Clear.Add("ui/box_open", () =>
            Clang(900, 0.12f) * 0.6f + (Thump(95, 0.3f) + Play(Chime, 0.045f, "C5 E5 G5 B5 D6 G6 - -") * 0.6f + Sparkle(0.9f)).At(0.09f));
    }
}
