using System.IO.Pipelines;
using System.Runtime.CompilerServices;

namespace Kestrune.Server;

/// <summary>
/// A connection's input that says, at each read that brings bytes, that something came: so the gate knows a connection whose
/// next request has begun to come, though its headers are not all in and the web server has not begun it yet.
/// </summary>
/// <remarks>The web server reads only for a request, and for the next one only once it has answered the last.</remarks>
internal sealed class HeardInput(PipeReader input, Action heard) : PipeReader
{
    /// <summary>The same connection, its input heard by <paramref name="heard"/>.</summary>
    public static IDuplexPipe Around(IDuplexPipe transport, Action heard) => new Transport(new HeardInput(transport.Input, heard), transport.Output);

    public override ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default)
    {
        var reading = input.ReadAsync(cancellationToken);
        return reading.IsCompletedSuccessfully ? new(Heard(reading.Result)) : AwaitAsync(reading);
    }

    public override bool TryRead(out ReadResult result)
    {
        if (!input.TryRead(out result))
            return false;
        Heard(result);
        return true;
    }

    public override void AdvanceTo(SequencePosition consumed) => input.AdvanceTo(consumed);

    public override void AdvanceTo(SequencePosition consumed, SequencePosition examined) => input.AdvanceTo(consumed, examined);

    public override void CancelPendingRead() => input.CancelPendingRead();

    public override void Complete(Exception? exception = null) => input.Complete(exception);

    public override ValueTask CompleteAsync(Exception? exception = null) => input.CompleteAsync(exception);

    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder<>))]
    private async ValueTask<ReadResult> AwaitAsync(ValueTask<ReadResult> reading) => Heard(await reading.ConfigureAwait(false));

    private ReadResult Heard(ReadResult result)
    {
        if (!result.Buffer.IsEmpty)
            heard();
        return result;
    }

    private sealed record Transport(PipeReader Input, PipeWriter Output) : IDuplexPipe;
}
