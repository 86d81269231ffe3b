/*
 * Checks how long emitters play, where their particles go and what a trail costs. Each test places
 * an emitter, steps the stage and reads Particles or IsPlaying. Expected values follow from speed,
 * scale and lifetime at 60 frames a second.
 */
namespace Kestrune.Engine.Tests;

public sealed class EmitterTests : StageTest
{
    [Fact]
    public void AnEffectPlaysUntilItsLastChildsParticlesDieAndAgainWhenSwitchedOn()
    {
        var flash = Place(new Emitter { Seconds = 0.1f, Bursts = [new(5)], Lifetime = 0.2f });
        flash.Node.AddChild("embers").Add(new Emitter { PerSecond = 30, Lifetime = 0.5f });
        for (var run = 0; run < 2; run++)
        {
            Step();
            Assert.Equal(5, flash.Particles.Length);
            StepSeconds(1.3f);
            // The flash's own particles are gone after about 0.1 + 0.2 s, so by now the embers
            // alone keep the effect playing.
            Assert.True(flash.IsPlaying);
            StepSeconds(0.3f);
            Assert.False(flash.IsPlaying);
            flash.Node.SetActive(false);
            flash.Node.SetActive(true);
        }
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 5f)]
    public void ParticlesFollowTheEmittersAimAndScaleEvenWhileHidden(bool isLocal, float y)
    {
        var jet = EmitterShape.Cone(Vector3.Forward, 0f);
        var flame = Place(new Emitter { IsLocal = isLocal, Bursts = [new(1)], Shape = jet, Speed = 3, SizeOverLife = [1, 3] });
        (flame.Node.LocalEuler, flame.Node.LocalScale) = (new(0, 90, 0), new(2));
        Step();
        flame.Node.Position = new(0, 5, 0);
        flame.Enabled = false;
        StepSeconds(0.5f);
        // Turned by 90 degrees, the jet points right and covers 3 speed × 2 scale × 0.5 s = 3. The
        // node's later move by 5 shows in local particles but not in the others.
        AssertNear(new(3, y, 0), flame.WorldPosition(flame.Particles[0]));
        // Halfway between 1 and 3 is 2, doubled by the node's scale.
        Assert.Equal(4f, flame.Particles[0].Size, 0.01f);
    }

    [Fact]
    public void AFastTrailIsEvenAndCostsNeitherMemoryNorDice()
    {
        var trail = Place(new Emitter { Loops = true, PerUnit = 2, Lifetime = 0.2f, Size = (1, 2) });
        Step(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            trail.Node.Position += Vector3.Right * 1.2f;
            Step();
        }

        // Read before the other asserts run, as those may allocate themselves.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Equal only if the trail has drawn no number from the generator.
        Assert.Equal(new Random(1).NextSingle(), Dice.Fraction);
        // 1.2 units a frame at 2 per unit is 2.4 particles, and 0.2 s is 12 frames: about 29
        // alive.
        Assert.InRange(trail.Particles.Length, 25, 32);
        for (var i = 1; i < trail.Particles.Length; i++)
            Assert.Equal(0.5f, trail.Particles[i].Position.X - trail.Particles[i - 1].Position.X, 0.01f);
    }
}
