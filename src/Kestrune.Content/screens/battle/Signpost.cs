namespace Kestrune.Content;

/// <summary>A sign at the edge of the screen that points to the tutorial's next goal for as long as that is out of view.</summary>
internal sealed class Signpost(Node left, Node right) : Component
{
    /// <summary>A goal this close to an edge, in screen pixels, is still too easy to miss.</summary>
    private const float EdgePixels = 60f;

    private const float NudgeUnits = 12f;

    public static void AddTo(Node canvas)
    {
        var holder = canvas.AddBox(At.Fill(), "signpost");
        holder.Add(new Signpost(AddSign(holder, At.Left(24, 48, 152, 128), -1f), AddSign(holder, At.Right(24, 48, 152, 128), 1f)));
    }

    protected override void OnLateFrame()
    {
        var x = BackTutorial.Instance?.Shown is { } goal ? Camera.Main?.WorldToScreen(goal.Position).X : null;
        left.SetActive(x < EdgePixels);
        right.SetActive(x > Screen.Width - EdgePixels);
    }

    private static Node AddSign(Node holder, Spot spot, float direction)
    {
        var sign = holder.AddBox(spot, direction < 0f ? "left" : "right").Hidden();
        sign.AddText(At.BottomRow(0, 32), Theme.Heading.In(Theme.Yellow), "TUTORIAL_THIS_WAY");

        // The marker is drawn pointing down.
        var arrow = sign.AddPicture(At.Center(0, 0, 72, 72), "battle/marker").Node;
        arrow.LocalEuler = Vector3.Forward * (90f * direction);
        var rest = Vector3.Up * 16f;
        var nudged = rest + Vector3.Right * (NudgeUnits * direction);
        arrow.Add(new ClipPlayer(new Clip("nudge", 1f) { Loops = true }
            .Move(arrow, (0f, rest), (0.5f, nudged, Pace.Smooth), (1f, rest, Pace.Smooth))));
        return sign;
    }
}
