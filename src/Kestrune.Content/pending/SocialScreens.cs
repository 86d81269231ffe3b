namespace Kestrune.Content;

/// <summary>What the hub needs of the friends, the rankings and the profile.</summary>
internal sealed record SocialScreens(Node FriendsCanvas, Node RankingCanvas, Node ProfileCanvas)
{
    public static SocialScreens Add(Node scene, HubScreen hub) =>
        new(BlankScreen.Add(scene, "Canvas_Social"), BlankScreen.Add(scene, "Canvas_Ranking"), BlankScreen.Add(scene, "Canvas_UserProfile"));

    /// <summary>Puts the account button in its place in the options, and the hidden account pages over them.</summary>
    public static AccountPage AddToOptions(Node canvas, Node buttonPlace)
    {
        var page = canvas.AddChild("AccountPage").Add(new AccountPage()).Hidden();
        buttonPlace.AddButton(At.Fill(), Theme.Blue, "SIGNIN", icon: "mail");
        return page;
    }

    /// <summary>Adds the game service and the hidden login canvas to the title, and binds the button that opens it.</summary>
    public static Node AddToTitle(Node scene, Button logIn) => scene.AddChild("Canvas_Login").Hidden();
}
