namespace Kestrune.Content;

/// <summary>The line to type in and its send button, which make the chat box of every room before a battle.</summary>
internal static class ChatBox
{
    private const float SendWidth = 64f;
    private const float Gap = 8f;

    /// <param name="row">The field and, at its right end, the button.</param>
    /// <param name="lines">The room's latest lines, where they are shown.</param>
    /// <param name="hintKey">What the empty field says.</param>
    /// <param name="isRandomMatch">A quick match's box, whose room's master can put off the start.</param>
    public static ChattingMgr Add(Node parent, Spot row, Label? lines, string hintKey, bool isRandomMatch = false)
    {
        var box = parent.AddBox(row, "chat line");
        return parent.Add(new ChattingMgr
        {
            m_txt = lines,
            m_input = box.AddTextField(At.Fill(0, 0, SendWidth + Gap, 0), hintKey, ChattingMgr.MaxLength).Named("Line"),
            m_btnSend = box.AddIconButton(At.Right(0, 0, SendWidth, box.Rect!.Height), Theme.Blue, "chat").Silent().Named("Send"),
            m_bRealGame = isRandomMatch,
        });
    }
}
