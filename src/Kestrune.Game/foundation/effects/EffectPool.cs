namespace Kestrune.Game;

/// <summary>Ready-made copies of one effect, each free while it is not active.</summary>
public sealed class EffectPool(string path)
{
    private readonly List<Node> copies = [];

    public void Add(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var copy = Catalog.Template(path).Build();
            copy.SetActive(false);
            copies.Add(Stage.Add(copy));
        }
    }

    /// <summary>The first free copy, if there is one.</summary>
    public Node? GetEffect() => copies.Find(static copy => copy is { IsGone: false, IsActive: false });
}
