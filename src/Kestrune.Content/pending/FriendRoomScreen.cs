namespace Kestrune.Content;

/// <summary>The menus' panel from which a friend room is made or joined.</summary>
internal static class FriendRoomScreen
{
    /// <summary>The hub switches the node of the component that this gives.</summary>
    public static FriendGameMgr Add(Node scene, HubScreen hub) => BlankScreen.Add(scene, "Friend").Add(new FriendGameMgr());
}
