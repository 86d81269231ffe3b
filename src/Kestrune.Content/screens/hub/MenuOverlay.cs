namespace Kestrune.Content;

/// <summary>What lies over every menu screen: the bursts of rewards, the toast line, and the shield while the hub is busy.</summary>
internal sealed class MenuOverlay
{
    private const float SpinnerDelaySeconds = 0.4f;

    public MenuOverlay(Node scene)
    {
        var canvas = scene.AddChild(Ui.ScreenCanvas("Canvas_Overlay", MenuOrder.Flights));
        canvas.AddFlightIcons(At.Fill(), "coin", count: 10).Add(new CoinFlyMgr());
        canvas.AddFlightIcons(At.Fill(), "gem", count: 8).Add(new GemFlyMgr());
        canvas.AddFlightIcons(At.Fill(), "key", count: 10).Add(new KeyFlyMgr2());

        Busy = canvas.AddBox(At.Fill(), "busy").Add(new Image { Color = Color.Clear, BlocksPointer = true }).Node.Hidden();
        var spinner = Busy.AddIcon(At.Center(0, 0, 72, 72), "refresh");
        Busy.Add(new ClipPlayer(new Clip("wait", SpinnerDelaySeconds * 2f) { Loops = false }
            .Drive(alpha => spinner.Alpha = alpha, (0f, 0f), (SpinnerDelaySeconds, 0f), (SpinnerDelaySeconds * 2f, 1f))));
        spinner.Node.Add(new ClipPlayer(new Clip("spin", 1f).Turn(spinner.Node, (0f, Vector3.Zero), (1f, new Vector3(0f, 0f, -360f)))));

        // The game sets the line's height within its parent. This high up, it hides no field and no popup's text.
        var toast = canvas.AddBox(At.Top(0, 96, 960, 40), "toast");
        toast.AddMessageLine(At.Center(0, 0, 960, 40), Theme.Heading).Node.Add(new TextErrorContents());
    }

    public Node Busy { get; }
}
