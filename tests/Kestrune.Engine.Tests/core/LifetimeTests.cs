/*
 * Checks how nodes and components live on the stage: the order of their callbacks, errors inside a
 * frame, scene changes, the search by tag and the arithmetic of poses. Probes write their
 * callbacks into the shared calls list, so one list shows the order across several objects.
 * Destruction and scene changes take effect within a Step, while switching a node on or off calls
 * its probes at once.
 */
namespace Kestrune.Engine.Tests;

public sealed class LifetimeTests : StageTest
{
    private readonly List<string> calls = [];

    [Fact]
    public void CallbacksFollowActivationAndDestructionWaitsForTheEndOfTheFrame()
    {
        var root = new Node();
        var child = root.AddChild("child");
        var probe = child.Add(new Probe(calls));
        child.SetActive(false);
        Stage.Add(root);
        Step();
        Assert.Empty(calls);

        child.SetActive(true);
        Assert.Equal(["create", "enable"], calls);
        Step();
        root.SetActive(false);
        root.SetActive(true);
        // Destroying twice must count once: the probe lives on until the step and then gets a
        // single disable and destroy.
        root.Destroy();
        root.Destroy();
        Assert.True(probe.Exists());

        Step();
        Assert.Equal(["create", "enable", "first", "disable", "enable", "disable", "destroy"], calls);
        Assert.False(probe.Exists() || child.Exists());
    }

    [Fact]
    public void AnExceptionIsLoggedWithItsObjectAndTheFrameGoesOn()
    {
        Stage.Add(new Node("arena")).AddChild("crate").Add(new Probe([]) { EachFrame = () => throw new InvalidDataException() });
        Place(new Probe([]) { EachFrame = () => calls.Add("frame") });

        Step();

        Assert.Equal(["frame"], calls);
        Assert.StartsWith("arena/crate", Assert.Single(Errors));
        // The error was expected; left in the list, it would fail the test when StageTest is
        // disposed.
        Errors.Clear();
    }

    [Fact]
    public void AHeldSceneWaitsThenReplacesAllButPersistentObjects()
    {
        Place(new Probe(calls, "old "));
        var service = Stage.Add(new Node { IsPersistent = true });
        Scenes.Add(7, new Scene(scene => scene.AddChild("new").Add(new Probe(calls, "new "))) { Preparations = [() => { }, () => { }] });

        var load = Scenes.LoadInBackground(7);
        load.IsHeld = true;
        // However many frames pass, a held load stops at Prepared and the old scene stays. Once
        // released, a single step removes the old objects before it creates the new ones.
        Step(5);
        Assert.Equal(SceneLoad.Prepared, load.Progress);

        calls.Clear();
        load.IsHeld = false;
        Step();
        Assert.Equal(["old disable", "old destroy", "new create", "new enable"], calls);
        Assert.True(load.IsDone && service.Exists());
    }

    [Fact]
    public void ATagIsFoundOnTheFirstActiveNodeDepthFirstWithoutGarbage()
    {
        static Node Tree(string name, string tag, params Node[] children)
        {
            var node = new Node(name) { Tag = tag };
            foreach (var child in children)
                child.SetParent(node);
            return node;
        }

        var switchedOff = Stage.Add(Tree("off", "mark", Tree("under off", "mark")));
        var offChild = Tree("off child", "mark", Tree("under off child", "mark"));
        Stage.Add(Tree("holder", "", offChild, Tree("plain", "", Tree("deep first", "mark", Tree("deeper", "mark")))));
        Stage.Add(Tree("later root", "mark"));
        switchedOff.SetActive(false);
        offChild.SetActive(false);

        // The first search is a warm-up, so that one-time allocations do not count against the
        // measured one.
        Stage.FindTagged("mark");
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var found = Stage.FindTagged("mark");

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        // The nodes before it are switched off or stand below one that is; "deeper" and "later
        // root" come after it.
        Assert.Equal("deep first", found?.Name);
        Assert.Null(Stage.FindTagged("nothing"));
    }

    [Fact]
    public void ReparentingKeepsTheWorldPose()
    {
        var carrier = Stage.Add(new Node { LocalPosition = new(5, 1, 0), LocalEuler = new(0, 90, 0), LocalScale = new(2) });
        var tank = Stage.Add(new Node { LocalPosition = new(9, 1, 0) });

        tank.SetParent(carrier);

        // The tank is 4 units to the carrier's right in the world. The carrier faces right, so
        // that is its forward axis, and its scale of 2 halves the distance to 2.
        AssertNear(new(0, 0, 2), tank.LocalPosition);
        AssertNear(Vector3.Forward, tank.Forward);
        AssertNear(Vector3.One, tank.WorldScale);
        carrier.Position += Vector3.Up;
        AssertNear(new(9, 2, 0), tank.Position);
    }

    [Fact]
    public void RotationsFollowTheWorldsConventions()
    {
        var facingRight = Quaternion.FromEuler(0, 90, 0);

        AssertNear(Vector3.Right, facingRight * Vector3.Forward);
        // The right-hand rotation applies first: forward turns to the right, and half a roll about
        // the z axis then takes it to the left, 270 degrees, and upside down.
        AssertNear(new(0, 270, 180), (Quaternion.Around(Vector3.Forward, 180) * facingRight).Euler, 0.01f);
        // Angles are given from 0 to 360 and looking up is a negative pitch, so a climb of 45
        // degrees reads 315.
        AssertNear(new(315, 90, 0), Quaternion.Facing(new(1, 1, 0)).Euler, 0.01f);
        AssertNear(new(340, 30, 50), Quaternion.FromEuler(-20, 30, 50).Euler, 0.01f);
        AssertNear(Vector3.Up, Quaternion.Facing(Vector3.Up) * Vector3.Forward);
    }
}
