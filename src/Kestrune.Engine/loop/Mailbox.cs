using System.Collections.Concurrent;

namespace Kestrune.Engine;

/// <summary>Carries outside events from any thread onto the frame loop, where they run at the start of a later frame.</summary>
public static class Mailbox
{
    private static readonly ConcurrentQueue<Action> letters = new();

    public static void Post(Action letter) => letters.Enqueue(letter);

    internal static void Deliver()
    {
        for (var waiting = letters.Count; waiting > 0 && letters.TryDequeue(out var letter); waiting--)
            FrameLoop.Guard(letter);
    }

    internal static void Clear() => letters.Clear();
}
