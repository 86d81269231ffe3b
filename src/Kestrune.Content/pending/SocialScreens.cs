namespace Kestrune.Content;

/// <summary>What the hub needs of the rankings and the profile.</summary>
internal sealed record SocialScreens(Node RankingCanvas, Node ProfileCanvas)
{
    public static SocialScreens Add(Node scene, HubScreen hub) =>
        new(BlankScreen.Add(scene, "Canvas_Ranking"), BlankScreen.Add(scene, "Canvas_UserProfile"));
}
