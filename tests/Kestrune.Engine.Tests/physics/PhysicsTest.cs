/*
 * Gives physics tests a common side view: a scene in the plane z = PlaneZ with ground level at y =
 * 0. Floor and Terrain provide the same ground as a box or as triangles, so a test can run on
 * either. Loose and Shell add moving bodies, StepUntil advances frames until something happens,
 * and Witness keeps what a node was told for later asserts.
 */
namespace Kestrune.Engine.Tests;

/// <summary>The base of physics tests, with the ground and bodies they share.</summary>
public abstract class PhysicsTest : StageTest
{
    protected const float PlaneZ = -22f;

    protected static Vector3 At(float x, float y) => new(x, y, PlaneZ);

    /// <summary>
    /// Centred at -1 and 2 high, so its top lies at y = 0.
    /// </summary>
    protected static BoxCollider Floor() => Place(new BoxCollider { Size = new(200f, 2f, 10f) }, At(0f, -1f));

    /// <summary>A strip of mesh along a side view from left to right, with a seam about every unit.</summary>
    protected static MeshCollider Terrain(params Vector2[] outline)
    {
        List<Vector3> corners = [];
        // Pairs each point with the next, so a single point gives no ground and an empty outline
        // throws on the slice.
        foreach (var (from, to) in outline.Zip(outline[1..]))
        {
            // Kept as a float so that i / pieces below is not an integer division. A stretch of
            // 10.2 becomes 11 pieces of 0.93; coinciding points give none.
            var pieces = MathF.Ceiling(Vector2.Distance(from, to));
            for (var i = 0; i < pieces; i++)
            {
                var (left, right) = (Maths.Lerp(from, to, i / pieces), Maths.Lerp(from, to, (i + 1) / pieces));
                // Two triangles wound to face up when the outline runs left to right; a reversed
                // outline would face down.
                corners.AddRange(left.WithZ(-4f), left.WithZ(4f), right.WithZ(4f), left.WithZ(-4f), right.WithZ(4f), right.WithZ(-4f));
            }
        }

        // Corners are not shared, so the indices simply count up. Normals and colours stay zero;
        // the surface direction comes from the winding.
        var mesh = new Mesh([.. corners], new Vector3[corners.Count], new Color[corners.Count], [.. Enumerable.Range(0, corners.Count)]);
        return Place(new MeshCollider { Mesh = mesh }, At(0f, 0f));
    }

    /// <summary>
    /// 120 pieces, with a seam at each whole x.
    /// </summary>
    protected static MeshCollider LevelTerrain() => Terrain(new(-60f, 0f), new(60f, 0f));

    protected static Body Loose(Collider collider, Vector3 position, Vector3 velocity = default) =>
        Place(collider, position).Node.Add(new Body { Velocity = velocity });

    protected static Body Shell(Vector3 position, Vector3 velocity)
    {
        var shell = Loose(new SphereCollider { Radius = 0.2f, IsTrigger = true }, position, velocity);
        // With no gravity and a trigger for a collider, it keeps a straight line through whatever
        // it meets.
        shell.UsesGravity = false;
        return shell;
    }

    protected static void StepUntil(Func<bool> condition, float withinSeconds)
    {
        // Tests the condition before each frame, so one that already holds costs no step. It is
        // evaluated again below and must therefore have no side effects.
        for (var frame = 0; frame < withinSeconds * Clock.FramesPerSecond && !condition(); frame++)
            Step();
        Assert.True(condition(), $"Still waiting after {withinSeconds} s.");
    }

    /// <summary>Writes down what it is told.</summary>
    protected sealed class Witness : Component, ITriggerListener, IContactListener
    {
        public List<(string What, Collider Other)> Heard { get; } = [];

        public Vector3 EnteredAt { get; private set; }

        public Contact FirstContact { get; private set; }

        /// <summary>What it heard, with repeats in a row left out.</summary>
        public string Story => string.Join(' ', Heard.Where((entry, i) => i == 0 || entry != Heard[i - 1]).Select(entry => entry.What));

        public void OnTriggerEnter(Collider other)
        {
            Heard.Add(("enter", other));
            // Overwritten at each entry, so it ends up as the place of the last one.
            EnteredAt = Node.Position;
        }

        public void OnTriggerStay(Collider other) => Heard.Add(("stay", other));

        public void OnTriggerExit(Collider other) => Heard.Add(("exit", other));

        public void OnContactEnter(Contact contact)
        {
            // Must come before the Add below. An earlier event of another kind also leaves
            // FirstContact at its default.
            if (Heard.Count == 0)
                FirstContact = contact;
            Heard.Add(("hit", contact.Other));
        }

        public void OnContactStay(Contact contact) => Heard.Add(("rest", contact.Other));

        public void OnContactExit(Collider other) => Heard.Add(("part", other));
    }

    /// <summary>Moves its node every frame, as an animation does.</summary>
    protected sealed class Glide(Vector3 velocity) : Component
    {
        protected internal override void OnAnimate() => Node.LocalPosition += velocity * Clock.FrameSeconds;
    }
}
