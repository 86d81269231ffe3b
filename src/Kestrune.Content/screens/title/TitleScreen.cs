/*
 * Builds the title's canvas in its constructor and exposes the parts that the launch drives:
 * progress bar, status line, two login buttons and dialog. The buttons and the dialog start
 * hidden. Once everything exists, the constructor marks each button's click sound as global.
 */
namespace Kestrune.Content;

/// <summary>The title's interface: the logo, the launch's progress, the login choice and the dialog.</summary>
internal sealed class TitleScreen
{
    public TitleScreen(Node scene)
    {
        var canvas = scene.AddChild(Ui.ScreenCanvas("Canvas_Title"));
        canvas.AddPicture(At.Top(0, 16, 720, 216), "title/logo");
        canvas.AddLabel(At.BottomRight(16, 8, 160, 24), Theme.Small.Right).Node.Add(new SetVersion());

        var bar = canvas.AddGauge(At.Bottom(0, 52, 400, 20), Theme.Yellow);
        Progress = bar.AsSlider();
        Status = canvas.AddMessageLine(At.Bottom(0, 12, 720, 32), Theme.Normal);

        // Two columns with a gap of 16 make each button (576 - 16) / 2 = 280 wide.
        var choices = At.Bottom(0, 40, 576, 64).Columns(2, 16);
        LogIn = canvas.AddButton(choices[0], Theme.Yellow, "LOGIN_SIGN", icon: "mail").Hidden();
        PlayAsGuest = canvas.AddButton(choices[1], Theme.Blue, "PLAY_AS_GUEST", Title.ClearAndNewStart, icon: "person").Hidden();
        // Must come before the loop below, which reaches only buttons already under the canvas.
        // The dialog and both choices are hidden, hence includeOff.
        Dialog = AddDialog(canvas);

        // The title has no sounds of the menus.
        foreach (var click in canvas.FindAllBelow<ButtonClick>(includeOff: true))
            click.bGlobal = true;
    }

    public Slider Progress { get; }

    public Label Status { get; }

    public Button LogIn { get; }

    public Button PlayAsGuest { get; }

    public Notice Dialog { get; }

    private static Notice AddDialog(Node canvas)
    {
        // No title key is given because Notice gets the title's label and can write it for each
        // message.
        var popup = canvas.AddPopup("Notice", 640, 400, titleKey: null);
        // Shared by m_btn and m_btnOK, which would cover each other if both were on.
        var alone = At.Bottom(0, 0, 240, 56);
        var pair = At.BottomRow(0, 56, margin: 32).Columns(2, 16);
        var notice = popup.Root.Hidden().Add(new Notice
        {
            m_txtTitle = popup.Title,
            m_txt = popup.Body.AddLabel(At.Fill(0, 88, 0, 72), Theme.Body with { Size = 24f }),
            m_btn = popup.Body.AddButton(alone, Theme.Yellow, "GET_UPDATE"),
            m_btnOK = popup.Body.AddButton(alone, Theme.Yellow, "OK"),
            m_btnCancel = popup.Body.AddButton(pair[0], Theme.Blue, "CANCEL"),
            m_btnExit = popup.Body.AddButton(pair[1], Theme.Red, "QUIT"),
        });
        // The icons share one spot, and each shows only while its button is on, so the visible
        // button picks the dialog's picture.
        foreach (var (button, icon) in new[] { (notice.m_btn, "upgrade"), (notice.m_btnOK, "gear"), (notice.m_btnExit, "exit") })
            popup.Body.AddIcon(At.Top(0, 0, 88, 88), icon).Node.ShowWhile(() => button.Node.IsOn);
        return notice;
    }
}
