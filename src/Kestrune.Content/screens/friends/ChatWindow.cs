/*
 * Builds the hidden chat panel and its Friend_Message, which is returned so that the caller can
 * open it. Enter in the text field and the send button lead to the same OnClickMessage.
 */
namespace Kestrune.Content;

/// <summary>The window for a conversation with a friend. When it is up, it covers its parent.</summary>
internal static class ChatWindow
{
    private const int LongestLine = 120;

    public static Friend_Message Add(Node parent)
    {
        var dock = parent.AddBox(At.Fill(), "dock");
        // Cancels out the panel's open position: once the panel stands at OpenPosition within the
        // dock, the two offsets add up to zero and it covers the parent exactly.
        dock.Rect!.AnchoredPosition = -Friend_Message.OpenPosition.XY;
        var panel = dock.AddPanel(At.Fill(), "chat").Hidden();
        var bar = panel.AddImage(At.TopRow(0, Theme.PopupTitleHeight), Theme.PopupTitle).Node;
        bar.AddIcon(At.Left(12, 0, 36, 36), "chat");

        var well = panel.AddWell(At.Fill(12, Theme.PopupTitleHeight + 12, 12, 72));
        var lines = well.AddList(At.Fill(12, 10, 4, 10), ("chat", "FRIEND_CHAT_EMPTY"));
        // The whole conversation is one label. Its smallest font size is set to its normal one, so
        // long chats run on and scroll instead of shrinking.
        var text = lines.Content.Node.AddLabel(At.Fill(0, 0, 10, 0), Theme.Body with { Size = 18f, Align = Align.TopLeft });
        (text.Overflows, text.MinFontSize) = (true, text.FontSize);

        var field = panel.AddBox(At.BottomRow(12, 52), "entry").AddTextField(At.Fill(12, 0, 84, 0), "FRIEND_CHAT_HINT", LongestLine);
        // Must exist before the handlers below, which call into it.
        var window = panel.Add(new Friend_Message
        {
            m_textName = bar.AddPlayerText(At.Fill(56, 4, 64, 6), Theme.Heading.Left),
            m_input = field.Named("Line"),
            m_Chat = lines,
            m_txtChat = text,
        });
        field.Submitted += _ => window.OnClickMessage();
        panel.AddIconButton(At.BottomRight(12, 12, 64, 52), Theme.Yellow, "play", window.OnClickMessage).Silent().Named("Send");
        bar.AddIconButton(At.Right(8, 1, 48, 42), Theme.Red, "close", window.OnCickExit);
        return window;
    }
}
