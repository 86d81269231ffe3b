// Stand-in for what the hub calls of the friend-room panel. To be deleted with its arrival.
#pragma warning disable CA1822
namespace Kestrune.Game;

public partial class FriendGameMgr : Component
{
    public void Refresh() { }
}
