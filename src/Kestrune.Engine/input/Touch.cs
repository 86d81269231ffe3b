namespace Kestrune.Engine;

/// <summary>What a finger did in this frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,

    /// <summary>Lifted by the system, as when the window loses focus.</summary>
    Cancelled,
}

/// <summary>One finger in one frame, at a point of the <see cref="Screen"/>.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position)
{
    public bool IsLifted => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}
