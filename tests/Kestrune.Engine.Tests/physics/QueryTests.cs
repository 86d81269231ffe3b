/*
 * Checks casts and overlap queries against boxes and meshes, and what they cost. Most queries
 * follow a change to the scene without a step between, because answers must reflect it at once.
 * The last test repeats driving and asking to measure memory.
 */
namespace Kestrune.Engine.Tests;

public sealed class QueryTests : PhysicsTest
{
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(true, 0.3f)]
    [InlineData(false, 0f)]
    [InlineData(false, 0.3f)]
    public void A_cast_skips_its_start_and_masked_layers_and_reports_the_surface(bool onMesh, float radius)
    {
        Collider ground = onMesh ? LevelTerrain() : Floor();
        // Encloses the start of the cast, which must pass over it.
        Place(new BoxCollider(), At(3.3f, 10f));
        Place(new SphereCollider { IsTrigger = true }, At(3.3f, 5f)).Node.Layer = 4;

        Assert.True(Cast(float.PositiveInfinity, ~(1 << 4), out var hit));
        Assert.Same(ground, hit.Collider);
        AssertNear(At(3.3f, 0f), hit.Point, 0.01f);
        AssertNear(Vector3.Up, hit.Normal, 0.01f);
        // The direction has length 7, yet distances are in world units. A sphere stops its radius
        // early: 9.7 for 0.3.
        Assert.Equal(10f - radius, hit.Distance, 0.01f);
        // Both 10 and 9.7 lie beyond 9.5, so the ground is out of reach.
        Assert.False(Cast(9.5f, ~(1 << 4), out _));
        Assert.True(Cast(9.5f, Physics.AllLayers, out hit) && hit.Collider.IsTrigger);

        bool Cast(float distance, int layers, out CastHit hit) => radius == 0f
            ? Physics.CastRay(At(3.3f, 10f), Vector3.Down * 7f, out hit, distance, layers)
            : Physics.CastSphere(At(3.3f, 10f), radius, Vector3.Down * 7f, out hit, distance, layers);
    }

    [Fact]
    public void Overlaps_list_each_collider_once_oldest_first_and_see_changes_at_once()
    {
        var ground = LevelTerrain();
        var body = Place(new Body(), At(30f, 0f));
        var far = body.Node.AddChild("far", Vector3.Right * 2f).Add(new CapsuleCollider());
        var near = body.Node.AddChild("near").Add(new SphereCollider { IsTrigger = true });
        List<Collider> found = [];
        Assert.Equal(1, Physics.OverlapSphere(At(0f, 0f), 3f, found));

        body.Node.Position = At(0f, 0f);
        // The list is reused: a query replaces its contents, or the ground would appear twice.
        Physics.OverlapSphere(At(0f, 0f), 3f, found);
        // Far was added before near, so age and not distance decides. The ground counts once
        // although many of its triangles are touched.
        Assert.Equal([ground, far, near], found);

        far.Node.LocalPosition = Vector3.Up * 9f;
        // The sizes are half extents. Turned upright, the box spans y 0.2 to 9.8, above the ground
        // but into near at 0 and far at 9.
        Physics.OverlapBox(At(0f, 5f), new(4.8f, 0.1f, 0.1f), Quaternion.FromEuler(0f, 0f, 90f), found);
        Assert.Equal([far, near], found);
    }

    [Fact]
    public void A_replaced_mesh_takes_effect()
    {
        var ground = LevelTerrain();
        // Puts the first mesh to use, so that the swap has something old to replace.
        Step(2);
        var raised = Terrain(new(-1f, 2f), new(1f, 2f));
        // Left enabled, it would answer the ray itself and hide a swap that failed.
        raised.Enabled = false;
        ground.Mesh = raised.Mesh;

        Assert.True(Physics.CastRay(At(0.3f, 5f), Vector3.Down, out var hit));
        Assert.Equal(3f, hit.Distance, 0.001f);
        // The new strip ends at x = 1, so a hit here would come from the old mesh.
        Assert.False(Physics.CastRay(At(5f, 5f), Vector3.Down, out _));

        // A mesh without triangles is valid and simply cannot be hit.
        ground.Mesh = new Mesh([], [], [], []);
        Assert.False(Physics.CastRay(At(0.3f, 5f), Vector3.Down, out _));
    }

    [Fact]
    public void Driving_and_asking_allocate_nothing()
    {
        LevelTerrain();
        TestTank.Create(At(-30f, 0f)).Drive = 1;
        List<Collider> found = [];
        // A first round outside the measurement lets lists and buffers grow to size.
        Play();

        // What the runtime does once on this thread, which on a busy machine can come late, lands in one stretch at most; the
        // garbage of driving or asking lands in each of them.
        Assert.InRange(Enumerable.Range(0, 3).Min(_ => AllocatedBy(Play)), 0, 2000);

        static long AllocatedBy(Action play)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            play();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        void Play()
        {
            for (var i = 0; i < 200; i++)
            {
                Step();
                Physics.CastSphere(At(0f, 5f), 0.3f, Vector3.Down, out _);
                Physics.CastRay(At(0f, 5f), Vector3.Down, out _);
                Physics.OverlapSphere(At(0f, 0f), 40f, found);
            }
        }
    }
}
