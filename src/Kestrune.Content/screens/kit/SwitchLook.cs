/*
 * Eases a switch toward its toggle's state frame by frame, starting in place without a slide.
 */
namespace Kestrune.Content;

/// <summary>Slides a switch's knob and colours its track.</summary>
public sealed class SwitchLook : Component
{
    private const float TravelPerFrame = 0.16f;

    private float travel;

    public required Toggle Toggle { get; init; }

    public required Image Track { get; init; }

    public required UiRect Knob { get; init; }

    protected override void OnFirstFrame() => travel = Toggle.IsOn ? 1f : 0f;

    protected override void OnLateFrame()
    {
        // A full slide takes seven frames, as 1 / 0.16 is 6.25.
        travel = Maths.MoveTowards(travel, Toggle.IsOn ? 1f : 0f, TravelPerFrame);
        // A track of 80 and a knob of 32 give a reach of 24 either way.
        var reach = (Toggle.Rect.Width - Knob.Width) / 2f;
        Knob.AnchoredPosition = new Vector2(Maths.SmoothStep(-reach, reach, travel), 0f);
        Track.Color = Maths.Lerp(Theme.Steel, Theme.Green, travel).Lighter(Toggle.IsHovered ? 0.14f : 0f);
    }
}
