/*
 * Fills the catalogue with effects and two materials, each under a path that serves as its key.
 * Register passes factories, not finished objects, to AddTemplate and Add. A path changed here
 * must change wherever it is asked for.
 */
namespace Kestrune.Content;

/// <summary>Registers the effects.</summary>
internal static class EffectCatalog
{
    public static void Register()
    {
        // Shot needs a direction, hence the lambda; this entry and the next differ in nothing
        // else.
        Catalog.AddTemplate("Effect/FireEffect", () => Muzzles.Shot(Vector3.Forward));
        Catalog.AddTemplate("Effect/cannon_fire", () => Muzzles.Shot(Vector3.Up));
        Catalog.AddTemplate("Effect/SkillStart", Muzzles.SkillShot);
        Catalog.AddTemplate("Effect/Bubble_FireEffect", Muzzles.BubbleShot);
        Catalog.AddTemplate("Effect/FireEffect_Laser", Muzzles.LaserShot);

        // Most blasts come from OneShot, which switches the node off when done, so it can play
        // again.
        Catalog.AddTemplate("EffectNew/HitEffect01", Blasts.Explosion);
        Catalog.AddTemplate("Effect/Hit03", Blasts.Circle);
        Catalog.AddTemplate("Effect/Hit04", Blasts.Poison);
        Catalog.AddTemplate("Effect/Hit05", Blasts.Stun);
        Catalog.AddTemplate("Effect/Bubble_Bomb_Eff", Blasts.BubblePop);
        Catalog.AddTemplate("Effect/Skill15_2", Blasts.Slam);
        Catalog.AddTemplate("Effect/Jump_Eff", Blasts.JumpDust);
        // Unlike the blasts above, this one destroys itself after playing, so a copy cannot be
        // reused.
        Catalog.AddTemplate("Effect/Skill10", Blasts.Vanish);
        Catalog.AddTemplate("Object/Pit/Pit", Blasts.Scorch);

        Catalog.AddTemplate("Effect/Stun_Effect", StatusMarks.Stun);
        Catalog.AddTemplate("Effect/Speeddown_Eff", StatusMarks.Slow);
        Catalog.AddTemplate("Effect/Fire_Lock_Eff", StatusMarks.FireLock);
        Catalog.AddTemplate("Effect/poison_damage", StatusMarks.Poison);
        Catalog.AddTemplate("Effect/Bubble_Prison", StatusMarks.Bubble);

        Catalog.AddTemplate("Effect/Tank5_Turbo", Jets.Turbo);
        Catalog.AddTemplate("Effect/Skill15_booster", Jets.Booster);
        Catalog.AddTemplate("Effect/Skill15_1", Jets.Comet);
        // The key is Missile4's own constant, so the two cannot drift apart.
        Catalog.AddTemplate(Missile4.AwakenedEffectPath, Jets.AwakenedMissile);
        Catalog.AddTemplate("Effect/Hit06", Jets.BeamEnd);

        // The stealth tank's flicker, and its cloak as its own side sees it.
        Catalog.Add("Effect/Materials/Eff_Mat_040", () => new Material("Flicker") { Glow = Color.Hex(0xB79CFF) });
        // Fade blending lets the alpha of 0.3 show the tank as a pale ghost.
        Catalog.Add("Effect/Materials/Eff_Mat_041", () =>
            new Material("Cloak") { Blending = Blending.Fade, Color = Color.Hex(0xB8D4FF, 0.3f) });
    }
}
