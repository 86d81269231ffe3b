namespace Kestrune.Content;

/// <summary>What the hub needs of the shop and the key box.</summary>
internal sealed record ShopScreens(Node ShopCanvas, Node BoxScreen, BoxOpen Box)
{
    public static ShopScreens Add(Node scene, HubScreen hub) =>
        new(BlankScreen.Add(scene, "Canvas_Inapp"), scene.AddChild("Box").Hidden(), scene.AddChild("BoxOpen").Add(new BoxOpen()));
}
