namespace Kestrune.Game;

/// <summary>One seat of a friend room, as it is remembered for a rematch.</summary>
public record struct FriendSlot
{
    public int iIndex;
    public int iSeatIndex;
    public bool bEmpty;
    public bool bEnter;
    public int iTankSelect;
    public int iMyIndex;
}
