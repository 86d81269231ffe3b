using System.Text.Json;

namespace Kestrune.Game;

/// <summary>A request to the back-end, and its answer once <see cref="Finished"/>: a JSON array of <see cref="Row"/>s.</summary>
public sealed class Reply(HttpCall call, string path)
{
    public Wait Finished => call.Finished;

    public bool IsDone => call.IsDone;

    /// <summary>Whether the server has turned the request away for a moment, which is sent again after the pause it asked for.</summary>
    public bool IsHeldBack => call.IsHeldBack;

    /// <summary>The pause that the server asked for last, while the request waits it out or once it has ended refused; else null.</summary>
    public TimeSpan? HeldBackFor => call.HeldBackFor;

    /// <summary>Whether an answer came, with a status that is no error. It may still be unreadable.</summary>
    public bool Arrived => call.Succeeded;

    public string Text => call.Text;

    /// <summary>The HTTP status of the answer, or 0 when none came.</summary>
    public int Status => call.Status;

    /// <inheritdoc cref="HttpCall.WasNotTaken"/>
    public bool WasNotTaken => call.WasNotTaken;

    /// <summary>Hands the rows to <paramref name="read"/> and gives its result, or null for a failed request.</summary>
    /// <remarks>
    /// An answer that is not JSON, or lacks what <paramref name="read"/> asks of it, is a failed request too. A reader therefore
    /// takes everything it needs from the rows before it writes anything; an assignment of tuples does just that.
    /// </remarks>
    /// <param name="skip">The number of characters that stand before the JSON.</param>
    public int? Read(Func<Rows, int> read, int skip = 0)
    {
        try
        {
            if (Arrived)
                return read(new Rows(JsonElement.Parse(Text[Math.Min(skip, Text.Length)..])));
            Log.Warn($"[Error]: {path} {(call.IsNetworkError ? "was not answered" : $"gave status {call.Status}")}");
        }
        catch (JsonException fault)
        {
            // The answer's text stays out of the log: it may hold the account's key.
            Log.Warn($"[Error]: {path} gave a bad answer. {(fault is BadAnswerException ? fault.Message : "It is not JSON.")}");
        }

        return null;
    }

    /// <summary>Hands over the first row, which must be there and carry no "error". Says whether all went well.</summary>
    public bool Take(Action<Row> take) => Read(rows =>
    {
        take(rows.First.Has("error") ? throw new BadAnswerException("It reports an error.") : rows.First);
        return Outcome.Success;
    }) is not null;
}

/// <summary>An answer is JSON, but not what was asked for.</summary>
internal sealed class BadAnswerException(string reason) : JsonException(reason);
