using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>The scenery around the hub's platform, which stands at its origin.</summary>
internal static class HubBackdrop
{
    public static Node Build()
    {
        var root = new Node("backdrop");
        root.Add(new SceneLighting(Lighting.Day));
        root.AddModel("ground", Box(200f, 1f, 200f).Paint(0x7CC043).At(0f, -1.2f, 60f).ToMesh(0f));
        return root;
    }
}
