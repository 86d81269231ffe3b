/*
 * Checks two renderer behaviours on a stepped stage: that OwnMaterial works on a copy private to
 * its renderer, and that a trail's points follow its node, expire with time and are dropped when
 * the node is switched off and on.
 */
namespace Kestrune.Engine.Tests;

public sealed class RendererTests : StageTest
{
    [Fact]
    public void Own_materials_spare_other_renderers_and_kept_ones_survive_a_flash()
    {
        Material[] shared = [new("paint"), new("glass")];
        var renderer = Place(new SpriteRenderer { Materials = shared });

        renderer.OwnMaterial.Color = Color.Red;
        Assert.Equal(Color.Red, renderer.OwnMaterial.Color);
        Assert.Equal(Color.White, shared[0].Color);

        // The list taken here must keep the red copy even after Material is replaced by the flash.
        var kept = renderer.Materials;
        var flash = new Material("flash");
        renderer.Material = flash;
        renderer.OwnMaterial.Color = Color.Blue;
        Assert.Equal(Color.White, flash.Color);
        Assert.Equal([Color.Red, Color.White], kept.Select(material => material.Color));
    }

    [Fact]
    public void A_trail_follows_its_node_fades_when_stopped_and_does_not_span_a_reuse()
    {
        var trail = Place(new TrailRenderer { Seconds = 0.5f });
        for (var frame = 0; frame < 60; frame++)
        {
            trail.Node.Position += Vector3.Right * 0.1f;
            Step();
        }

        AssertNear(new(6f, 0f, 0f), trail.WorldPoint(0));
        // At 0.1 units a frame, a tail near 3.2 lies about 28 frames behind the head at 6, which
        // is roughly half a second.
        AssertNear(new(3.2f, 0f, 0f), trail.WorldPoint(trail.PointCount - 1), tolerance: 0.3f);

        // Without a clean start, the trail would draw a line from the old place to the new one.
        trail.Node.SetActive(false);
        trail.Node.SetActive(true);
        Step();
        Assert.Equal(1, trail.PointCount);

        trail.IsEmitting = false;
        StepSeconds(0.6f);
        Assert.Equal(0, trail.PointCount);
    }
}
