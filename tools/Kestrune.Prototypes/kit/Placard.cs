/*
 * Lays a bar with a scene's subject and controls over it, and a label that follows the log. AddTo
 * builds the canvas and puts the Placard on it; while enabled, that component listens to
 * Log.Written and rewrites the label from its short list of lines.
 */
namespace Kestrune.Prototypes;

/// <summary>What every scene shows over itself: its subject, its controls and the latest lines of the log.</summary>
internal sealed class Placard(Label log) : Component
{
    private const int MostLines = 4;

    private readonly List<string> lines = [];

    public static void AddTo(Node scene, string subject, string controls)
    {
        var canvas = scene.AddChild(Ui.ScreenCanvas("Placard", order: 20));
        var bar = canvas.AddImage(At.TopRow(0, 72), null, Theme.Navy.WithAlpha(0.9f)).Node;
        bar.AddLabel(At.TopRow(6, 34, 16), Theme.Heading, subject);
        bar.AddLabel(At.TopRow(40, 24, 16), Theme.Small.In(Theme.Yellow), controls);
        var log = canvas.AddLabel(At.BottomLeft(16, 8, 640, 88), Theme.Small with { Align = Align.BottomLeft });
        log.IsLiteral = true;
        canvas.Add(new Placard(log));
    }

    protected override void OnEnable() => Log.Written += Show;

    protected override void OnDisable() => Log.Written -= Show;

    private void Show(LogLevel level, string message)
    {
        // A message equal to the newest line is dropped, so a repeated one can't push the others
        // out.
        if (lines.LastOrDefault() == message)
            return;
        lines.Add(message);
        // One line comes in at a time, so taking out the oldest one is enough to keep to four.
        if (lines.Count > MostLines)
            lines.RemoveAt(0);
        log.Text = string.Join('\n', lines);
    }
}
