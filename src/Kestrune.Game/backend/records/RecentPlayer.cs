namespace Kestrune.Game;

/// <summary>The people met in battles, newest first, whom the friend screen offers as friends.</summary>
public sealed class RecentPlayer
{
    private const int Capacity = 100;

    public static RecentPlayer current = new();

    public List<RecentlyPlayer_tag> m_list = [];

    public void AddPlayer(int idx, int iTopMedal, string strNickname, string region, int iDevice)
    {
        if (idx == LoginInfo.current.idx)
            return;

        var earlierMeetings = m_list.Find(player => player.idx == idx).iCount;
        m_list.RemoveAll(player => player.idx == idx);
        m_list.Insert(0, new RecentlyPlayer_tag(idx, iTopMedal, strNickname, region, iDevice, earlierMeetings + 1));
        if (m_list.Count > Capacity)
            m_list.RemoveRange(Capacity, m_list.Count - Capacity);
        GameData.SaveRecentPlayer();
    }

    /// <summary>Forgets everybody who is in the friend list or among the pending requests.</summary>
    public void CheckFriend()
    {
        if (DataClient.Instance is { } client)
            m_list.RemoveAll(player => client.IsFriendOrPending(player.idx));
        GameData.SaveRecentPlayer();
    }

    public void RemoveItem(int iIndex)
    {
        m_list.RemoveAt(iIndex);
        GameData.SaveRecentPlayer();
    }
}

/// <summary>A player as last met, and the number of battles shared.</summary>
public readonly record struct RecentlyPlayer_tag(int idx, int iTopMedal, string nickname, string region, int iDevice, int iCount);
