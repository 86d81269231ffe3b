/*
 * Plays the prototype scenes in a sandbox without a player and checks what they show. Play opens
 * the named scene, lets five frames pass so that it can settle, and then runs the test body in the
 * same sandbox. The bodies give input through InputFeed, move time with Frames and look at objects
 * found on the Stage, so nothing happens between two steps unless a test asks for frames.
 */
namespace Kestrune.Tools.Tests;

public sealed class PrototypeTests
{
    [Theory]
    [InlineData("ahead")]
    [InlineData("rocket")]
    [InlineData("widgets")]
    [InlineData("ranking")]
    [InlineData("props")]
    public void ASceneTakesEveryKeyWithoutAnError(string name) => Play(name, () =>
    {
        foreach (var key in Enum.GetValues<Key>())
        {
            InputFeed.Tap(key);
            Frames.Seconds(0.6f);
        }
    });

    [Fact]
    public void TheStickAimsAThrowWhichPassesItsMarkers() => Play("throw", () =>
    {
        var thrower = Stage.Find<ThrowSimulator>()!;
        Assert.DoesNotContain(thrower.m_obj, marker => marker.IsOn);

        var stick = Stage.Find<VirtualJoystick>()!.ImgBg.Rect.ScreenArea;
        // The click lies 0.3 of the stick's width and 0.25 of its height from the centre. A full
        // width or height would stand for a force of 40, so 12 and 10 are expected.
        InputFeed.Click(stick.Center + stick.Size * new Vector2(0.3f, 0.25f));
        Frames.Step(3);
        AssertNear(new Vector3(12f, 10f, 0f), thrower.m_vecForce, 0.1f);

        InputFeed.Tap(Key.Zero);
        Frames.Seconds(0.5f);
        // Half a second after the throw, the node must be near the sixth marker.
        AssertNear(thrower.m_obj[5].Position, thrower.Node.Position, 0.6f);
    });

    [Fact]
    public void ALobRisesToItsApexAndEndsOnItsTarget() => Play("lob", () =>
    {
        var (dart, target, hasArrived, top) = (Stage.Add(new Node()), new Vector3(-7f, 2f, 3f), false, 0f);
        // The 6 is the height of the apex above the ground, not above the start at height 1.
        Stage.Find<ThrowSimulator>()!.Shoot(dart, Vector3.Up, target, 9.8f, 6f, () => hasArrived = true);
        Frames.Until(() =>
        {
            top = MathF.Max(top, dart.Position.Y);
            return hasArrived;
        });
        Assert.Equal(6f, top, 0.01f);
        AssertNear(target, dart.Position, 0.01f);

        var velocity = ThrowSimulator.GetVelocity(Vector3.Up, target, 60f);
        // The start is at X = 0 and the sideways speed doesn't change, so this is the flight time;
        // the next line puts it into the equation of a throw.
        var seconds = target.X / velocity.X;
        AssertNear(target, Vector3.Up + velocity * seconds + Physics.Gravity * seconds * seconds / 2f, 0.01f);
        // The 60 degrees are measured from the horizon, which leaves 30 to the vertical.
        Assert.Equal(30f, Maths.Angle(Vector3.Up, velocity), 0.1f);
    });

    [Fact]
    public void ThePreviewIsWorkedOutOnlyAfterAChange() => Play("preview", () =>
    {
        var preview = Stage.Find<PhysicSimul>()!;
        var apex = preview.line.Points.Max(point => point.Y);
        // Emptying the line shows whether it is worked out again: it must stay empty until power
        // changes.
        preview.line.Points.Clear();
        Frames.Step(5);
        Assert.Empty(preview.line.Points);

        preview.power++;
        Frames.Step();
        Assert.True(preview.line.Points.Max(point => point.Y) > apex);

        preview.Enabled = false;
        // Disabling the preview must leave the physics stepping by itself, or the rest of the
        // scene would stand still.
        Assert.True(Physics.StepsAutomatically);
    });

    [Theory]
    [InlineData(700f, "700", 100)]
    [InlineData(400f, "400", 224)]
    [InlineData(0.5f, "1", 255)]
    public void TheBarComesToRestOnTheHealth(float health, string number, int red) => Play("bar", () =>
    {
        var bar = Stage.Find<FollowTankEnergy>()!;
        bar.SetHealth(health);
        // The damage is negative and counts from a full health of 1000: at 700 it is -300.
        bar.ShowDamageGage(health - 1000f);
        Frames.Seconds(1.3f);

        Assert.Equal((number, Color.White, 0f), (bar.m_txtEnergy.Text, bar.m_txtEnergy.Color, bar.m_imgWhite.Alpha));
        Assert.Equal(red / 255f, bar.m_imgFill.Color.R, 0.001f);
        // At 700 the offset is 0.7 - 1 = -0.3 of the slider's width.
        Assert.Equal(bar.m_sliderEnergy.Rect.Width * (health / 1000f - 1f), bar.m_imgFillBack.Rect.UpperOffset.X, 0.01f);
    });

    private static void Play(string name, Action test)
    {
        using var sandbox = new Sandbox();
        sandbox.Do(() =>
        {
            Prototype.Find(name)!.Open();
            Frames.Step(5);
        });
        sandbox.Do(test);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float within) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected}, found {actual}.");
}
