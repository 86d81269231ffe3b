/*
 * Polls its control after each frame and adjusts the face and content to match. Sink and Rise work
 * as a pair around raisedFace, so the content's shift is undone exactly once.
 */
namespace Kestrune.Content;

/// <summary>Makes a control's face brighten under the pointer, sink while pressed and turn grey while it cannot be used.</summary>
public sealed class ButtonLook : Component
{
    private const float HoverBrightness = 0.14f;
    private const float BrightnessPerFrame = 0.035f;

    /// <summary>
    /// The face to restore, and also the sign that the button is sunk: null means raised.
    /// </summary>
    private Sprite? raisedFace;
    private bool wasInteractable = true;

    public required Control Control { get; init; }

    public required Image Face { get; init; }

    public required Node Content { get; init; }

    protected override void OnLateFrame()
    {
        var brightness = Control is { IsHovered: true, IsInteractable: true } ? HoverBrightness : 0f;
        // Reaches full hover brightness in four frames, 0.14 / 0.035.
        Face.Brightness = Maths.MoveTowards(Face.Brightness, brightness, BrightnessPerFrame);
        if (Control.IsInteractable != wasInteractable)
            (wasInteractable, Face.IsGrey) = (Control.IsInteractable, !Control.IsInteractable);

        if (!Control.IsPressed)
            Rise();
        else if (raisedFace is null)
            Sink();
    }

    protected override void OnDisable()
    {
        // No late frame follows once this is disabled, so a press or glow is undone here.
        Face.Brightness = 0f;
        Rise();
    }

    private void Sink()
    {
        if (Theme.Sunken(Face.Sprite) is not { } sunken)
            return;
        (raisedFace, Face.Sprite) = (Face.Sprite, sunken);
        // A relative shift, so Rise can take it back without knowing the content's place.
        Content.LocalPosition += Vector3.Down * Theme.ButtonSink;
    }

    private void Rise()
    {
        if (raisedFace is null)
            return;

        // The click may have given the button another face meanwhile.
        if (Face.Sprite == Theme.Sunken(raisedFace))
            Face.Sprite = raisedFace;
        raisedFace = null;
        Content.LocalPosition += Vector3.Up * Theme.ButtonSink;
    }
}
