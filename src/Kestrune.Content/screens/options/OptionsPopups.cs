namespace Kestrune.Content;

/// <summary>The options' popups for the language, the name and the cloud save.</summary>
internal static class OptionsPopups
{
    public static Language AddLanguage(Node canvas)
    {
        var popup = AddClosable(canvas, "PopupLanguage", 384, 416, "OPTIONS_LANGUAGE");
        var buttons = At.Fill().Rows(LanguageIndex.Count).Select((row, language) =>
        {
            var card = popup.Body.AddCard(row, Color.White).Named(LanguageIndex.CodeOf(language));
            var button = card.AsButton(() => popup.Root.Get<Language>().SelectLanguage(language)).Silent();
            button.Content.AddLabel(At.Fill(12, 2, 12, 6), Theme.Heading.In(Theme.Navy), Setting.LanguageNames[language]).Plain();
            return card;
        });
        return popup.Root.Add(new Language { m_language = [.. buttons] });
    }

    public static PopupName AddName(Node canvas, Action onConfirm)
    {
        var popup = AddClosable(canvas, "PopupName", 520, 304, "NAME_TITLE");
        var field = popup.Body.AddTextField(At.Center(0, 4, 408, 56), "NAME_HINT", Nickname.MaxLength);
        field.Submitted += _ => onConfirm();
        popup.Body.AddIcon(At.Top(0, 12, 64, 64), "lock").Node.ShowWhile(() => !field.Node.IsOn);
        return popup.Root.Add(new PopupName
        {
            m_notice = popup.Body.AddLabel(At.Center(0, 0, 472, 56), Theme.Body),
            m_inputField = field,
            m_btn = popup.Body.AddButton(At.Bottom(0, 0, 240, 60), Theme.Yellow, "OK", onConfirm).Silent().Node,
        });
    }

    public static PopupCloud AddCloud(Node canvas)
    {
        PopupCloud cloud = null!;

        // Low enough that the toast line, which reports the outcome, leaves the title readable.
        var popup = canvas.AddPopup("PopupCloud", 560, 304, "OPTIONS_CLOUD", () => cloud.Hide());
        var buttons = At.BottomRow(0, 56).Columns(2, 16);
        popup.Body.AddIcon(At.Top(0, -4, 72, 72), "cloud");
        return cloud = popup.Root.Hidden().Add(new PopupCloud
        {
            m_txtDesc = popup.Body.AddLabel(At.Fill(0, 68, 0, 60), Theme.Body with { Size = 24f }),
            m_btnCancel = popup.Body.AddButton(buttons[0], Theme.Blue, "CANCEL", () => cloud.Hide()).Silent().Node,
            m_btnSave = popup.Body.AddButton(buttons[1], Theme.Yellow, "OPTIONS_SAVE", () => cloud.ClickSave()).Silent().Node,
            m_btnLoad = popup.Body.AddButton(buttons[1], Theme.Yellow, "OPTIONS_LOAD", () => cloud.ClickLoad()).Silent().Node,
            m_btnExit = popup.Close.Silent().Node,
            m_loading = popup.Body.AddIcon(At.Bottom(0, 0, 56, 56), "refresh").Node,
        });
    }

    private static Frame AddClosable(Node canvas, string name, float width, float height, string titleKey)
    {
        var popup = canvas.AddPopup(name, width, height, titleKey, () => canvas.FindChild(name)!.SetActive(false));
        popup.Root.Hidden();
        return popup;
    }
}
