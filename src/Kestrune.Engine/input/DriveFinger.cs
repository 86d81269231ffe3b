namespace Kestrune.Engine;

/// <summary>Turns the driving keys into a finger that lands on the driving stick and pushes it sideways.</summary>
public sealed class DriveFinger
{
    private const float ReachPixels = 110f;

    // A stick measures a flick between a finger's last two reports: with two level ones, a tap never reads as a jump.
    private const int LeastReports = 2;

    private Touch? touch;
    private int reports;
    private int direction;
    private bool mustLandAgain;

    /// <summary>The screen point where the finger lands. It must lie on the stick and under no button.</summary>
    public Vector2 Home { get; set; } = new(300f, 240f);

    /// <summary>Lifts the finger and lands it anew, so that a stick that has just begun to listen sees a key held earlier.</summary>
    public void LandAgain() => mustLandAgain = true;

    internal Touch? Advance()
    {
        var wanted = WantedDirection();
        if (wanted != 0)
            direction = wanted;
        touch = touch is { IsLifted: false } last ? Continue(last, wanted != 0) : Land(wanted != 0);
        return touch;
    }

    private Touch? Land(bool isHeld)
    {
        (reports, mustLandAgain) = (0, false);
        return isHeld ? new Touch(Input.DriveFingerId, TouchPhase.Began, Home) : null;
    }

    private Touch Continue(Touch last, bool isHeld)
    {
        if (reports++ >= LeastReports && (!isHeld || mustLandAgain))
            return last with { Phase = TouchPhase.Ended };
        var position = Home + new Vector2(direction * ReachPixels, 0f);
        return new Touch(Input.DriveFingerId, position == last.Position ? TouchPhase.Stationary : TouchPhase.Moved, position);
    }

    /// <summary>With both sides held, the one pressed last wins.</summary>
    private int WantedDirection()
    {
        var left = Input.IsHeld(Key.A) || Input.IsHeld(Key.Left);
        var right = Input.IsHeld(Key.D) || Input.IsHeld(Key.Right);
        if (left != right)
            return left ? -1 : 1;
        if (Input.WasPressed(Key.A) || Input.WasPressed(Key.Left))
            return -1;
        if (Input.WasPressed(Key.D) || Input.WasPressed(Key.Right))
            return 1;
        return left ? direction : 0;
    }
}
