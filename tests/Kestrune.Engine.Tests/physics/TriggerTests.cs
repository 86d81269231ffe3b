/*
 * Checks which listeners hear of an overlap, in what order, and where a fast shell is at that
 * moment. Witnesses record the events and their Story is compared. Fast shells move further in a
 * physics step than the things they meet are thick, so these tests depend on meetings being found
 * along the path.
 */
namespace Kestrune.Engine.Tests;

public sealed class TriggerTests : PhysicsTest
{
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    public void Both_parties_hear_entry_stay_and_exit(bool moverIsTrigger, bool zoneIsTrigger, bool zoneIsKinematic)
    {
        var zone = Place(new BoxCollider { IsTrigger = zoneIsTrigger }, At(2f, 0f));
        if (zoneIsKinematic)
            zone.Node.Add(new Body { IsKinematic = true });
        var mover = Place(new Body { UsesGravity = false, Velocity = Vector3.Right * 4f }, At(0f, 0f)).Node;
        var part = mover.AddChild("part").Add(new SphereCollider { IsTrigger = moverIsTrigger });
        // Events reach the collider's own node and also the node of the body above it, so the
        // mover listens in two places.
        Witness[] witnesses = [zone.Node.Add(new Witness()), mover.Add(new Witness()), part.Node.Add(new Witness())];
        StepSeconds(1f);

        Assert.All(witnesses, witness => Assert.Equal("enter stay exit", witness.Story));
        // The zone is told of the child's collider, not of the body that carries it.
        Assert.Equal([part, zone, zone], witnesses.Select(witness => witness.Heard[0].Other));
    }

    [Fact]
    public void A_fast_shell_meets_thin_things_in_order_and_where_it_touches_them()
    {
        var ground = LevelTerrain();
        var sheet = Place(new BoxCollider { Size = new(100f, 0.02f, 4f) }, At(0f, 0.1f));
        // A shell falls 1.2 units in a step. Twelve heights 0.1 apart spread the moment of touch
        // over one whole step.
        var witnesses = Enumerable.Range(0, 12)
            .Select(i => Shell(At(i, 5f + i / 10f), Vector3.Down * 60f).Node.Add(new Witness())).ToList();
        StepSeconds(0.3f);

        Assert.All(witnesses, witness =>
        {
            Assert.Equal([sheet, ground], witness.Heard.Where(entry => entry.What == "enter").Select(entry => entry.Other));
            // The last entry is the ground at 0, so the centre must be one radius above it rather
            // than where the step ends.
            Assert.Equal(0.2f, witness.EnteredAt.Y, 0.01f);
        });
    }

    [Fact]
    public void Fast_shells_meet_head_on()
    {
        var witnesses = Enumerable.Range(0, 12).Select(i =>
        {
            // The pair closes at 120, or 2.4 units a step, and twelve starts 0.2 apart cover that
            // stretch.
            Shell(At(10f + i / 5f, i), Vector3.Left * 60f);
            return Shell(At(0f, i), Vector3.Right * 60f).Node.Add(new Witness());
        }).ToList();
        StepSeconds(0.3f);

        // Overlap lasts 0.8 units, a third of a step, so there is no time for a stay.
        Assert.All(witnesses, witness => Assert.Equal("enter exit", witness.Story));
    }

    [Theory]
    [InlineData("layer", "enter stay exit")]
    [InlineData("pair", "enter stay exit")]
    [InlineData("off", "enter stay exit")]
    [InlineData("shrink", "enter stay exit")]
    [InlineData("kinematic", "enter stay")]
    [InlineData("destroy", "enter stay")]
    public void An_overlap_follows_changes_at_run_time(string change, string story)
    {
        Physics.SetLayersMeet(0, 5, false);
        var zone = Place(new BoxCollider { IsTrigger = true }, At(0f, 0f));
        var witness = zone.Node.Add(new Witness());
        Floor();
        // The edge at 0.4 reaches 0.1 into the zone. Scaled by 0.1 the radius is 0.02 and the edge
        // moves out to 0.58.
        var shell = Shell(At(0.6f, 0f), Vector3.Zero);
        Step(5);
        Action apply = change switch
        {
            "layer" => () => shell.Node.Layer = 5,
            "pair" => () => zone.SetMeets(shell.Node.Get<Collider>(), false),
            "off" => () => shell.Node.SetActive(false),
            "shrink" => () => shell.Node.LocalScale = new(0.1f),
            "kinematic" => () => shell.IsKinematic = true,
            _ => shell.Node.Destroy,
        };
        apply();
        Step(5);

        // The floor overlaps the zone too, but neither has a body, so it adds nothing to the
        // story.
        Assert.Equal(story, witness.Story);
    }
}
