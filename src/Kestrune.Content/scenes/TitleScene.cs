namespace Kestrune.Content;

/// <summary>The title scene: the services that last the whole run, the launch sequence, and the logo over a skirmish.</summary>
internal static class TitleScene
{
    /// <summary>Objects are created in this order, so each finds those before it.</summary>
    public static void Populate(Node scene)
    {
        scene.AddChild("LocalizationManager").Add(new LocalizationManager());
        scene.AddChild("DataClient").Add(new DataClient());
        scene.AddChild("GlobalSound").Add(new GlobalSound());
        scene.AddChild("GameService").Add(new GameService());
        AddNoticeLines(scene);

        var launch = scene.AddChild("Title");
        scene.AddChild(TitleDiorama.Build());
        var screen = new TitleScreen(scene);
        launch.Add(new Title
        {
            m_slider = screen.Progress,
            m_txt = screen.Status,
            m_btn = [screen.LogIn.Node, screen.PlayAsGuest.Node],
            m_CanvasLogin = AccountScreens.AddToTitle(scene, screen.LogIn),
            m_notice = screen.Dialog,
        });
    }

    private static void AddNoticeLines(Node scene)
    {
        var canvas = scene.AddChild(Ui.ScreenCanvas("GlobalNotice", MenuOrder.Notices));
        canvas.Add(new GlobalNotice
        {
            m_txt = canvas.AddMessageLine(At.Top(0, 64, 960, 40), Theme.Heading),
            m_txtFriend = canvas.AddMessageLine(At.Top(0, 152, 720, 32), Theme.Normal),
        });
    }
}
