namespace Kestrune.Content;

/// <summary>What the hub needs of the shop and the key box.</summary>
internal sealed record ShopScreens(Node ShopCanvas, BoxOpen Box)
{
    public static ShopScreens Add(Node scene)
    {
        scene.AddChild("TimeSetting").Add(new TimeSetting());
        return new(ShopScreen.AddTo(scene), BoxScreen.AddTo(scene));
    }
}
