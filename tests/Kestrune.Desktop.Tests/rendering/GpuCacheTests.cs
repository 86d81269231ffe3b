namespace Kestrune.Desktop.Tests;

public sealed class GpuCacheTests
{
    private readonly List<string> freed = [];
    private readonly GpuCache<string, Thing> cache;

    public GpuCacheTests() => cache = new(name => new(name, freed), picturesKept: 600);

    [Fact]
    public void What_no_picture_uses_goes_after_a_while_and_what_a_new_scene_does_not_use_soon()
    {
        // Within a scene, a thing that is hidden for a few seconds stays.
        Show(60, "hub", "hub mesh");
        Show(300, "hub");
        Assert.Empty(freed);
        Show(300, "hub");
        Assert.Equal(["hub mesh"], freed);

        // A battle builds its models anew; what outlasts scenes and is shown again stays.
        cache.BeginScene();
        Show(60, "arena", "tank");
        Assert.Equal(["hub mesh", "hub"], freed);
        Show(60, "tank", "results");
        Assert.Equal(["hub mesh", "hub"], freed);
        cache.BeginScene();
        Show(60, "tank", "results");
        Assert.Equal(["hub mesh", "hub", "arena"], freed);
    }

    private void Show(int pictures, params string[] names)
    {
        for (var i = 0; i < pictures; i++)
        {
            foreach (var name in names)
                _ = cache[name];
            cache.Age();
        }
    }

    private sealed record Thing(string Name, List<string> Freed) : IDisposable
    {
        public void Dispose() => Freed.Add(Name);
    }
}
