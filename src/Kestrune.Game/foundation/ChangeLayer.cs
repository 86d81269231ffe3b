namespace Kestrune.Game;

/// <summary>Puts an arena's ground and bushes on their layers, for an arena that was built without any.</summary>
public sealed class ChangeLayer : Component
{
    public Steps timeTest()
    {
        yield return Wait.Seconds(1f);
        Node.SetTreeLayer(Layers.Land);
        foreach (var bush in Stage.ActiveNodes().Where(node => node.Tag == Tags.Bush))
            bush.SetTreeLayer(Layers.Bush);
    }
}
