using System.Net;

namespace Kestrune.Engine;

/// <summary>One HTTP request. It completes on the frame loop, and never in the frame in which it began.</summary>
public sealed class HttpCall
{
    internal const int NoAnswer = 0;

    private long completedFrame = long.MaxValue;
    private readonly long firstFrame = Clock.Frame;

    public bool IsDone => Clock.Frame >= completedFrame;

    /// <summary>What a step routine yields to wait for the answer.</summary>
    public Wait Finished => Wait.Until(() => IsDone);

    /// <summary>The answer's status code; 0 when no answer came.</summary>
    public int Status { get; private set; }

    public string Text { get; private set; } = "";

    public bool IsNetworkError => IsDone && Status == NoAnswer;

    public bool Succeeded => IsDone && Status is >= 200 and < 300;

    /// <summary>
    /// Whether the server may not have carried the request out, and would take it if it were sent again: no answer came, a
    /// refusal for a moment outlasted the patience, or the server failed.
    /// </summary>
    public bool WasNotTaken =>
        IsDone && Status is NoAnswer or (int)HttpStatusCode.TooManyRequests or >= (int)HttpStatusCode.InternalServerError;

    /// <summary>
    /// The pause that the server asked for when it last turned the request away for a moment, while the request waits to be
    /// sent again, and after it ends with such a refusal; null otherwise.
    /// </summary>
    public TimeSpan? HeldBackFor { get; private set; }

    /// <summary>Whether the server turned the request away for a moment and asked for a pause, which it waits out until it ends.</summary>
    public bool IsHeldBack => HeldBackFor is not null;

    internal void HoldBack(TimeSpan? pause) => HeldBackFor = pause;

    internal void Complete(int status, string text) =>
        (Status, Text, completedFrame) = (status, text, Math.Max(Clock.Frame, firstFrame + 1));
}
