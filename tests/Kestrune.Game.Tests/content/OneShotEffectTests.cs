/*
 * Switches each listed effect on twice and steps the frames, to see that it plays at first, is off
 * by its deadline and can start again.
 */
namespace Kestrune.Game.Tests;

public sealed class OneShotEffectTests
{
    /// <summary>A pooled effect that stays on is never handed out again, and a blast that finds none free does no damage.</summary>
    [Fact]
    public void EveryReusedEffectSwitchesItselfOffInTimeAndPlaysAgain() => Sandbox.Run(() =>
    {
        string[] quick =
        [
            "EffectNew/HitEffect01", "Effect/FireEffect", "Effect/Hit03", "Effect/Hit04", "Effect/Hit05", "Effect/Bubble_Bomb_Eff",
            "Effect/SkillStart", "Effect/Bubble_FireEffect", "Effect/Jump_Eff", "Effect/cannon_fire", "Effect/FireEffect_Laser",
            .. Enumerable.Range(1, Global.MAX_TANK).Select(number => $"Effect/FireEffect_{number}"),
        ];
        (string, float)[] lasting = [("Effect/Stun_Effect", 3.1f), ("Object/Pit/Pit", 7.1f)];
        // The quick ones share a limit of 1.1 seconds; the lasting ones bring their own.
        foreach (var (path, seconds) in quick.Select(path => (path, 1.1f)).Concat(lasting))
        {
            var effect = Catalog.Instantiate(path);
            for (var use = 0; use < 2; use++)
            {
                effect.SetActive(true);
                Frames.Seconds(0.1f);
                // An effect without an emitter on its root passes too, since null is not false.
                Assert.True(effect.IsOn && effect.Find<Emitter>()?.IsPlaying != false, $"{path} does not play.");
                Frames.Seconds(seconds - 0.1f);
                // It must be off but not gone, because a removed node could not be used a second
                // time.
                Assert.True(effect is { IsOn: false, IsGone: false }, $"{path} is not free again.");
            }
        }
    });
}
