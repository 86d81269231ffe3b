namespace Kestrune.Content;

/// <summary>An empty menu screen with its back button. To be deleted with the last of its users.</summary>
internal static class BlankScreen
{
    public static Node Add(Node scene, string name)
    {
        var canvas = scene.AddChild(Ui.ScreenCanvas(name, MenuOrder.Screen)).Hidden();
        canvas.AddScreen("screen", null, MenuScene.Back);
        return canvas;
    }
}
