/*
 * Builds the account pages on a popup sheet and gives them to one AccountPage, which gets the
 * address, code and result pages in both places. The options also get a choice page and a sign-out
 * page, while the title gets a button for the last account. AddSheet must run before AddPages,
 * which puts the AccountPage on the sheet's root. The isOnTitle flag has to be the same in both
 * calls, as it decides the sheet's look and the page's own mode.
 */
namespace Kestrune.Content;

/// <summary>The account pages: one sheet that stands in place of the options, or over the title.</summary>
internal static class AccountScreens
{
    private const float Width = 640f;
    private const float Height = 432f;
    private const int LongestAddress = 254;

    /// <summary>
    /// Shared by the address, code, result and sign-out pages, so their main button keeps its place
    /// from page to page.
    /// </summary>
    private static readonly Spot mainButton = At.Bottom(0, 0, 288, 60);

    /// <summary>Adds the pages to the options, and their button to its place there.</summary>
    public static AccountBtn AddToOptions(Frame options, Node buttonPlace)
    {
        var sheet = AddSheet(options.Root, isOnTitle: false);
        var pages = AddPages(sheet, options.Body, isOnTitle: false).Hidden();
        // The choice page is added after the AccountPage exists, because its two buttons are bound
        // to that object's NewAccount and Login.
        pages.m_start = AddChoice(sheet.Body, pages);
        pages.m_logout = AddSignOut(sheet.Body);

        var button = buttonPlace.AddBlankButton(At.Fill(), Theme.Blue).Named("Account");
        var caption = button.Content.AddPlayerText(At.Fill(10, 3, 10, 1), Theme.Normal with { Size = 22f });
        return button.Node.Add(new AccountBtn { m_txt = caption, m_account = pages });
    }

    /// <summary>Adds the title's hidden canvas for signing in, and binds the button that opens it.</summary>
    public static Node AddToTitle(Node scene, Button logIn)
    {
        // The canvas starts hidden, which is why the search for its buttons further down has to
        // include nodes that are off.
        var canvas = scene.AddChild(Ui.ScreenCanvas("Canvas_Login", MenuOrder.Popup)).Hidden();
        var sheet = AddSheet(canvas, isOnTitle: true);
        AddLastAccount(AddPages(sheet, canvas, isOnTitle: true).m_login);
        logIn.Clicked += () => canvas.SetActive(true);

        // The title has no sounds of the menus.
        foreach (var click in canvas.FindAllBelow<ButtonClick>(includeOff: true))
            click.bGlobal = true;
        return canvas;
    }

    private static Frame AddSheet(Node parent, bool isOnTitle)
    {
        // No title key is given, because the title label is handed to the AccountPage as
        // m_txtTitle.
        var sheet = parent.AddPopup("AccountPage", Width, Height, titleKey: null);
        if (isOnTitle)
        {
            sheet.Close.Node.SetActive(true);
            // The AccountPage is looked up on each click, not here, since it joins the sheet's
            // root only after this method has returned.
            sheet.Close.Clicked += () => sheet.Root.Get<AccountPage>().IsActivePage();
        }
        else
        {
            // Inside the options the sheet needs no dimmer of its own. The child is found by name,
            // so renaming it in the popup would make this line fail.
            sheet.Root.FindChild("dimmer")!.Hidden();
            At.Center(0, -Theme.TitleBarHeight / 2f, Width, Height).Place(sheet.Panel);
        }

        return sheet;
    }

    private static AccountPage AddPages(Frame sheet, Node setting, bool isOnTitle) => sheet.Root.Add(new AccountPage
    {
        m_setting = setting,
        m_txtTitle = sheet.Title,
        m_login = AddAddress(sheet.Body),
        m_codeinput = AddCode(sheet.Body),
        m_complete = AddResult(sheet.Body),
        m_bTitleLogin = isOnTitle,
    });

    /// <summary>
    /// Each page fills the whole body and starts hidden, so the pages lie on top of one another and
    /// are meant to be shown one at a time.
    /// </summary>
    private static Node AddPage(Node body, string name) => body.AddBox(At.Fill(), name).Hidden();

    private static Node AddChoice(Node body, AccountPage pages)
    {
        var page = AddPage(body, "choice");
        var halves = At.Fill().Columns(2, 16);
        AddOption(halves[0], "shield", "ACCOUNT_LINK_INFO", Theme.Yellow, "NEW_SIGN", pages.NewAccount);
        AddOption(halves[1], "person", "ACCOUNT_LOGIN_INFO", Theme.Blue, "LOGIN_SIGN", pages.Login);
        return page;

        void AddOption(Spot spot, string icon, string infoKey, Color color, string key, Action choose)
        {
            var card = page.AddCard(spot).Node;
            card.AddIcon(At.Top(0, 20, 96, 96), icon);
            // The text fits between its neighbours: the icon ends at 20 + 96 = 116 from the top,
            // and the button reaches 20 + 60 = 80 from the bottom.
            card.AddText(At.Fill(16, 120, 16, 88), Theme.Body, infoKey);
            card.AddButton(At.BottomRow(20, 60, margin: 16), color, key, choose);
        }
    }

    private static LoginPage AddAddress(Node body)
    {
        var page = AddPage(body, "address");
        page.AddIcon(At.Top(0, 6, 64, 64), "mail");
        page.AddText(At.TopRow(80, 56), Theme.Body, "ACCOUNT_EMAIL_INFO");
        var field = page.AddTextField(At.Top(0, 144, 520, 56), "ACCOUNT_EMAIL_HINT", LongestAddress);
        // Returning null refuses a character, so white space never gets into the address.
        field.Validator = typed => char.IsWhiteSpace(typed) ? null : typed;
        var send = page.AddBlankButton(mainButton, Theme.Yellow).Glossy().Named("Send");
        // The button is made blank and its label passed on, so that LoginPage can set the caption.
        return page.Add(new LoginPage
        {
            m_input = field,
            m_btn = send,
            m_txtBtn = send.Content.AddLabel(At.Fill(12, 2, 12, 2), Theme.Heading),
            m_txtNotice = AddNotice(page, At.TopRow(208, 56)),
        });
    }

    /// <summary>A wide button that takes the place of the page's icon.</summary>
    private static void AddLastAccount(LoginPage page)
    {
        // At 76 high the button covers the page's icon, which ends at 6 + 64 = 70, and stays clear
        // of the text that starts at 80.
        var button = page.Node.AddBlankButton(At.Top(0, 0, 520, 76), Theme.Blue, page.ClickBeforeAccount).Named("LastAccount");
        button.Content.AddIcon(At.Left(12, 0, 52, 52), "person");
        button.Content.AddText(At.Fill(72, 8, 24, 38), Theme.Small, "ACCOUNT_CONTINUE");
        page.m_txtBeforeEmail = button.Content.AddPlayerText(At.Fill(72, 30, 24, 6), Theme.Heading);
        page.m_btnBeforeAccount = button.Node;
    }

    private static CodePage AddCode(Node body)
    {
        var page = AddPage(body, "code");
        var outbox = page.AddWell(At.TopRow(176, 88));
        outbox.AddIcon(At.Left(16, 0, 48, 48), "mail");
        outbox.AddText(At.Fill(80, 6, 16, 6), Theme.Note.Left, "ACCOUNT_OUTBOX_NOTE");
        var field = page.AddTextField(At.Top(0, 72, 200, 56), "ACCOUNT_CODE_HINT", CodePage.CodeLength);
        // Only 0 to 9 pass; digits of other scripts are refused as well.
        field.Validator = typed => char.IsAsciiDigit(typed) ? typed : null;
        return page.Add(new CodePage
        {
            m_txtInfo = page.AddLabel(At.TopRow(0, 64), Theme.Body),
            m_input = field,
            m_btn = page.AddButton(mainButton, Theme.Yellow, "OK"),
            m_txtNotice = AddNotice(page, At.TopRow(132, 40)),
        });
    }

    private static Label AddNotice(Node page, Spot spot) => page.AddLabel(spot, Theme.Body.In(Theme.Red.Lighter(0.3f)));

    private static CompletedAccount AddResult(Node body)
    {
        var page = AddPage(body, "result");
        // The pair lies in the same strip, 60 high, as the single OK button. They are
        // alternatives: shown together, OK would overlap both.
        var pair = At.BottomRow(0, 60, margin: 32).Columns(2, 16);
        // Glow and check mark share a centre 80 below the top: -24 + 208 / 2 and 24 + 112 / 2.
        page.AddImage(At.Top(0, -24, 208, 208), Theme.Glow, Theme.Green.WithAlpha(0.35f));
        page.AddIcon(At.Top(0, 24, 112, 112), "check");
        return page.Add(new CompletedAccount
        {
            m_txt = page.AddLabel(At.Fill(0, 144, 0, 72), Theme.Body with { Size = 24f }),
            m_btnOK = page.AddButton(mainButton, Theme.Yellow, "OK"),
            m_btnCancel = page.AddButton(pair[0], Theme.Blue, "CANCEL"),
            m_btnLoad = page.AddButton(pair[1], Theme.Yellow, "OPTIONS_LOAD"),
        });
    }

    private static LogoutPage AddSignOut(Node body)
    {
        var page = AddPage(body, "sign out");
        page.AddIcon(At.Top(0, 0, 88, 88), "person");
        page.AddText(At.TopRow(168, 96, margin: 16), Theme.Body.In(Theme.Mist), "ACCOUNT_SIGNOUT_INFO");
        return page.Add(new LogoutPage
        {
            m_txtEmail = page.AddWell(At.Top(0, 104, 520, 56)).AddPlayerText(At.Fill(16, 4, 16, 4), Theme.Heading),
            m_btnLogout = page.AddButton(mainButton, Theme.Red, "SIGNOUT", icon: "exit"),
        });
    }
}
