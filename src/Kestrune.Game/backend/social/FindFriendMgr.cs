/*
 * Passes a typed name to DataClient's search, and lets a row of the result send a friend request
 * and then leave the list.
 */
namespace Kestrune.Game;

/// <summary>The search for players by name.</summary>
public sealed class FindFriendMgr : Component
{
    public required TextField m_input;

    public void OnClickFind()
    {
        // Only an empty text or a leading space is refused; a trailing space is sent as typed.
        if (m_input.Text is "" or [' ', ..])
        {
            TextErrorContents.Instance?.SetText(LocalizationManager.GetValue("SERCH_FRIEND_NAME"));
            return;
        }

        DataClient.Instance?.SearchNickName(m_input.Text);
        SndUI.PlaySnd(SNDUI.CLICK);
    }
}

/// <summary>A row of the search result.</summary>
public sealed class Find_Item : PlayerRow
{
    public void OnClick()
    {
        TextErrorContents.Instance?.SetText(LocalizationManager.GetValue("FRIEND_REQUEST_SENT"), iType: MessageLine.Information);
        Client.SendRequestFriend(m_idx);
        Find_LIst_Scroll.Instance?.DeleteItemAndReload(m_idx);
    }
}
