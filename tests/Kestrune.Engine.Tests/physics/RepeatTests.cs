namespace Kestrune.Engine.Tests;

public sealed class RepeatTests : PhysicsTest
{
    /// <summary>
    /// The solver keeps the pairs of shapes that may touch in a set whose order follows their numbers through a hash that each
    /// process seeds afresh. Shapes placed far away first give the same pile other numbers, as another process gives it
    /// another order: a body on two triangles must still come to the same rest, to the last bit.
    /// </summary>
    [Fact]
    public void A_pile_comes_to_the_same_rest_whatever_stands_far_away()
    {
        var first = Pile();
        foreach (var strangers in (int[])[1, 2, 3, 5, 8, 13, 21])
        {
            FrameLoop.Shutdown();
            for (var i = 0; i < strangers; i++)
                Place(new BoxCollider(), At(1000f + 10f * i, 0f));
            Assert.Equal(first, Pile());
        }
    }

    /// <summary>Boxes dropped across the seams of a mesh and onto each other, so that each rests on several shapes at once.</summary>
    private static string Pile()
    {
        LevelTerrain();
        var boxes = Enumerable.Range(0, 6)
            .Select(i => Loose(new BoxCollider { Size = new(1.6f, 0.8f, 1.2f) }, At(0.5f * i - 1.3f, 0.6f + 0.9f * i)))
            .ToList();
        StepSeconds(3f);
        return string.Join(' ', boxes.Select(box => $"{box.Position.X:R},{box.Position.Y:R},{box.Rotation.Z:R},{box.Rotation.W:R}"));
    }
}
