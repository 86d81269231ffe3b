/*
 * Builds the options canvas once, hidden, and returns the Setting component that runs it. Add lays
 * out two sections of five rows, creates the popups, fills the rows with controls and then hands
 * those controls to Setting. The popups and switches are made before Setting exists, so their
 * callbacks fetch it from the canvas when pressed. Changes of language fan out from the language
 * popup to the setting, the account, the region picker and the menu hub.
 */
namespace Kestrune.Content;

/// <summary>The options: the five switches on the left; language, region, name, account and cloud on the right.</summary>
internal static class OptionsScreen
{
    /// <summary>
    /// Shared by the control box and the label beside it. The control covers 12 to 276 units from
    /// the row's right edge and the label stops at 264 + 16 = 280, so a change here moves both
    /// together.
    /// </summary>
    private const float ControlWidth = 264f;

    public static Setting Add(Node scene)
    {
        var canvas = scene.AddChild(Ui.ScreenCanvas("Canvas_Setup", MenuOrder.Screen)).Hidden();
        var screen = canvas.AddScreen("screen", "OPTIONS_TITLE", onBack: null);
        // The screen gets no back action, so its close button is switched on here and passed to
        // Setting below as m_btnBack.
        screen.Close.Node.SetActive(true);
        At.Left(104, 2, 400, 48).Place(screen.Title.Node);
        screen.Panel.AddLabel(At.Right(24, 2, 200, 32), Theme.Small.Right.In(Theme.Mist)).Node.Add(new SetVersion());

        var halves = At.Fill().Columns(2, 16);
        var left = AddSection(screen.Body, halves[0], "OPTIONS_GAME");
        var right = AddSection(screen.Body, halves[1], "OPTIONS_PLAYER");
        // The popups come before the rows because the row buttons' callbacks capture them.
        var language = OptionsPopups.AddLanguage(canvas);
        var name = OptionsPopups.AddName(canvas, onConfirm: () => Options().ClickChangeName());
        var cloud = OptionsPopups.AddCloud(canvas);

        var languageButton = AddRow(right[0], "globe", "OPTIONS_LANGUAGE")
            .AddBlankButton(At.Fill(), Theme.Blue, () => language.Node.SetActive(true)).Named("ChooseLanguage");
        var region = AddRegionPicker(AddRow(right[1], "wifi", "REGION"));
        AddRow(right[2], "edit", "OPTIONS_NAME").AddButton(At.Fill(), Theme.Blue, "OPTIONS_CHANGE", () => name.Node.SetActive(true));
        var account = AccountScreens.AddToOptions(screen, AddRow(right[3], "person", "OPTIONS_ACCOUNT"));
        AddCloudButtons(AddRow(right[4], "cloud", "OPTIONS_CLOUD"), cloud);

        // Building this object also builds the five switches and the language label, as its
        // initialiser calls the helpers. It is added to the canvas so that Options() can find it.
        var setting = canvas.Add(new Setting
        {
            m_sound = AddSwitch(left[0], "sound", "OPTIONS_SOUND", on => Options().SetSound(on)),
            m_music = AddSwitch(left[1], "music", "OPTIONS_MUSIC", on => Options().SetMusic(on)),
            m_vibration = AddSwitch(left[2], "vibration", "OPTIONS_VIBRATION", on => Options().SetVibration(on)),
            m_Quality = AddSwitch(left[3], "star", "OPTIONS_QUALITY", on => Options().SetHighQuality(on)),
            m_Shadow = AddSwitch(left[4], "shadow", "OPTIONS_SHADOWS", on => Options().SetShadow(on)),
            m_txtLanguage = languageButton.Content.AddLabel(At.Fill(12, 2, 12, 2), Theme.Heading),
            m_popupLanguage = language.Node,
            m_popupName = name.Node,
            m_InputField = name.m_inputField,
            m_popupCloud = cloud,
            m_AccountPage = account.m_account,
            m_btnBack = screen.Close,
        });
        // Must follow the initialiser above: the footnote moves a label that AddSwitch has put in
        // this row.
        AddFootnote(left[2], "OPTIONS_VIBRATION_NOTE");
        // Handlers run in the order they are added, so the options' own text is renewed before the
        // account, region and hub.
        language.Changed += setting.InitLanguage;
        language.Changed += account.SetAccount;
        language.Changed += region.ChangeLanguage;
        // The lambda reads MenuScene.Hub when the language changes, not while this screen is being
        // built.
        language.Changed += () => MenuScene.Hub.ChangeModeLanguage();
        return setting;

        // Looks the component up at each call. Callbacks made before the Setting was added
        // therefore still reach it, provided they run after Add has finished.
        Setting Options() => canvas.Get<Setting>();
    }

    /// <summary>A panel with a heading and five empty rows, which it gives.</summary>
    private static Node[] AddSection(Node body, Spot spot, string key)
    {
        var panel = body.AddPanel(spot);
        panel.AddText(At.TopRow(12, 40, margin: 24), Theme.Heading.Left.In(Theme.Yellow), key);
        // The heading ends at 12 + 40 = 52 and the rows start at 60. Both sections get five rows,
        // and Add uses the indexes 0 to 4 of each.
        return [.. At.Fill(16, 60, 16, 16).Rows(5).Select(row => panel.AddCard(row).Node)];
    }

    /// <summary>Labels a row, and gives the place for its control.</summary>
    private static Node AddRow(Node row, string icon, string key)
    {
        row.AddIcon(At.Left(12, 1, 44, 44), icon);
        row.AddText(At.Fill(64, 4, ControlWidth + 16, 6), Theme.Body.Left, key);
        // Named returns the row itself, so the box is a child of the row, and callers receive that
        // box rather than the row.
        return row.Named(key).AddBox(At.Right(12, 1, ControlWidth, 52), "control");
    }

    /// <summary>Moves a row's label up to make room for a small line under it.</summary>
    private static void AddFootnote(Node row, string key)
    {
        // The canvas is still hidden while this runs, hence includeOff. The switch captions are
        // labels under the same row too, so this relies on the search meeting the row's own text,
        // which AddRow added first.
        At.Fill(64, 8, ControlWidth + 16, 34).Place(row.FindBelow<Label>(includeOff: true)!.Node);
        row.AddText(At.Fill(64, 42, ControlWidth + 16, 12), Theme.Small.Left.In(Theme.Mist), key);
    }

    /// <summary>
    /// Makes two buttons side by side instead of one toggle. Each half passes its own fixed value
    /// to set, so pressing the half that is already on sends the same value again.
    /// </summary>
    private static SwitchSides AddSwitch(Node row, string icon, string key, Action<bool> set)
    {
        var track = AddRow(row, icon, key).AddImage(At.Fill(), Theme.Rounded, Color.Black).Node;
        var halves = At.Fill(1).Columns(2, 0);
        return new SwitchSides(AddSide(halves[0], Theme.Green, "SWITCH_ON", true), AddSide(halves[1], Theme.Red, "SWITCH_OFF", false));

        Image AddSide(Spot spot, Color color, string caption, bool on)
        {
            var side = track.AddCard(spot).Named(on ? "on" : "off");
            side.Sprite = Theme.ButtonFace(color);
            side.AsButton(() => set(on)).Silent().Content.AddText(At.Fill(8, 2, 8, 6), Theme.Normal, caption);
            return side;
        }
    }

    /// <summary>
    /// The middle starts 40 units in from each end while the arrows are 48 wide, so each arrow
    /// overlaps it by 8.
    /// </summary>
    private static SelectServer AddRegionPicker(Node place)
    {
        var middle = place.AddImage(At.Fill(40, 2, 40, 2), Theme.Well).AsButton();
        return place.Add(new SelectServer
        {
            m_txtServer = middle.Content.AddLabel(At.Fill(12, 2, 12, 2), Theme.Body),
            m_btnCenter = middle,
            m_btnLeft = place.AddIconButton(At.LeftColumn(0, 48), Theme.Blue, "arrow_left"),
            m_btnRigth = place.AddIconButton(At.RightColumn(0, 48), Theme.Blue, "arrow_right"),
        });
    }

    /// <summary>
    /// Both buttons open the same popup, and the argument tells it which of the two jobs was asked
    /// for.
    /// </summary>
    private static void AddCloudButtons(Node place, PopupCloud popup)
    {
        var halves = At.Fill().Columns(2);
        place.AddButton(halves[0], Theme.Blue, "OPTIONS_SAVE", () => popup.ShowPopup(PopupCloud.Save));
        place.AddButton(halves[1], Theme.Blue, "OPTIONS_LOAD", () => popup.ShowPopup(PopupCloud.Load));
    }

    /// <summary>
    /// Gives back the same node, so that a name can be set in the middle of a chain of calls.
    /// </summary>
    private static Node Named(this Node node, string name)
    {
        node.Name = name;
        return node;
    }
}
