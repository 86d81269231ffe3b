/*
 * Tests the reuse of pooled effects, the flight and removal of a wreck part, and the velocity of a
 * launch. The first two step frames in a sandbox; the last is plain arithmetic on two points.
 */
namespace Kestrune.Game.Tests;

public sealed class EffectTests
{
    [Fact]
    public void AnExhaustedPoolShowsNothingUntilAnEffectHasEnded() => Sandbox.Run(() =>
    {
        // The catalogue is emptied and given stubs before the manager is added, so that what it
        // builds comes from them.
        Catalog.Clear();
        string[] others = ["Effect/FireEffect", "Object/Pit/Pit", "Effect/Hit03", "Effect/Hit04", "Effect/Hit05", "Effect/Stun_Effect"];
        foreach (var path in others)
            Catalog.AddTemplate(path, () => new Node());
        Catalog.AddTemplate("EffectNew/HitEffect01", () =>
        {
            var burst = new Node();
            // One particle that lives 0.7 seconds keeps the burst on at 0.9 seconds but lets it
            // end by 1.1.
            burst.Add(new Emitter { Seconds = 0.1f, Bursts = [new(1)], Lifetime = 0.7f });
            burst.Add(new ParticleAutoDestruct { OnlyDeactivate = true });
            return burst;
        });
        var effects = Stage.Add(new Node()).Add(new EffectMgr());

        // One request more than the 15 that can show at once; the last must be dropped.
        for (var i = 0; i < 16; i++)
            effects.EffectBomb(Vector3.Right * i, Quaternion.Identity, [Color.Red]);
        Frames.Seconds(0.9f);
        Assert.Equal(15, Stage.FindAll<Emitter>().Count);
        Frames.Seconds(0.2f);
        effects.Effect(EFFECT.BOMB_LAND, Vector3.Up, Quaternion.Identity);

        var reused = Assert.Single(Stage.FindAll<Emitter>());
        // The reused effect has its new place, yet it keeps the red of its first use, as this call
        // passes no colour.
        Assert.Equal((Vector3.Up, 3f, Color.Red), (reused.Node.Position, reused.Node.LocalScale.X, reused.Material.Color));
        // The tint must stay off the shared material.
        Assert.Equal(Color.White, Material.Overlay.Color);
    });

    [Fact]
    public void AWreckPartFliesOffOnceAndIsGoneAfterFiveSeconds() => Sandbox.Run(() =>
    {
        var node = Stage.Add(new Node()).AddChild("turret");
        node.Add(new BoxCollider());
        var part = node.Add(new TankPart());

        part.Bomb();
        var kick = node.Get<Body>().Velocity;
        // A second call must not kick the part again.
        part.Bomb();
        Assert.Equal(kick, node.Get<Body>().Velocity);
        Frames.Seconds(0.2f);
        Assert.True(node.Parent is null && node.Position.Y > 0.3f);
        // Brings the total to 5.1 seconds, just past the limit.
        Frames.Seconds(4.9f);

        Assert.True(node.IsGone);
    });

    /// <summary>
    /// The figures imply a gravity of 20. In the second row a shot of 20 sideways and 20 up takes 1
    /// second, rises 20 and falls 10, which ends at 10. In the third, a 45 degree line is only 5
    /// high at a distance of 5, so the offset itself comes back.
    /// </summary>
    [Theory]
    [InlineData(20f, 0f, 14.142f, 14.142f)]
    [InlineData(-20f, 10f, -20f, 20f)]
    [InlineData(5f, 10f, 5f, 10f)]
    public void ALaunchAt45DegreesReachesItsTargetOrElsePointsAtIt(float x, float y, float speedX, float speedY)
    {
        var from = new Vector3(3f, 3f, -22f);

        var velocity = Utility.GetVelocity(from, from + new Vector3(x, y, 0f), 45f);

        Assert.Equal(0f, Vector3.Distance(new Vector3(speedX, speedY, 0f), velocity), 0.01f);
    }
}
