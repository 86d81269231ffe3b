/*
 * Sends the state of an object's streamed components and applies what arrives. SendState lets each
 * Channel write into the shared writer and gathers the due records in one message; ReadState cuts
 * a message up and hands each record to the channel of that number. The static buffers serve all
 * objects in turn, so a record must be copied out before the next one is written.
 */
using System.Buffers;

namespace Kestrune.Net;

// An object's state message holds a record for each of its streamed components: its place among them, a length, and the bytes.
public sealed partial class NetObject
{
    /// <summary>A record that has not changed is still sent, but only twice a second.</summary>
    private const int FramesPerRepeat = Clock.FramesPerSecond / 2;

    private const int RecordHeaderBytes = 2;

    private static readonly StateStream writer = new();
    private static readonly StateStream reader = new();
    private static readonly ArrayBufferWriter<byte> message = new();

    /// <summary>
    /// Built on first use and then kept. A channel's number is its index here, so both sides need
    /// the same streamed components in the same order.
    /// </summary>
    private Channel[] Channels =>
        field ??= [.. Node.Components.Where(component => component is IStreamed).Select(part => new Channel(part))];

    internal void SendState()
    {
        if (Network.Players.Count < 2 || !IsMine || NetObjects.Find(Id) != this)
            return;
        message.ResetWrittenCount();
        for (int i = 0; i < Channels.Length; i++)
        {
            if (!Channels[i].WriteIfDue())
                continue;
            message.Write([(byte)i, (byte)writer.Written.Length]);
            message.Write(writer.Written);
        }

        if (message.WrittenCount > 0)
            Network.Client.SendState(Id, message.WrittenSpan);
    }

    internal void ReadState(ReadOnlySpan<byte> records)
    {
        // Stops at the first record that is cut short or names no channel; earlier ones stay
        // applied. The bytes 1, 3, a, b, c, 0, 2, d feed channel 1, then end, as only one of two
        // bytes is left.
        while (records is [var channel, var length, .. var rest] && channel < Channels.Length && length <= rest.Length)
        {
            Channels[channel].Read(rest[..length]);
            records = records[(RecordHeaderBytes + length)..];
        }
    }

    private sealed class Channel(Component component)
    {
        private byte[] lastSent = [];
        private long repeatAt;

        /// <summary>Leaves the component's record in the writer, and tells whether it should be sent.</summary>
        public bool WriteIfDue()
        {
            writer.BeginWriting();
            if (!component.IsRunning || !Pass(writer))
                return false;
            var record = writer.Written;
            // A changed record goes out at once; an equal one waits until repeatAt.
            if (Clock.Frame < repeatAt && record.SequenceEqual(lastSent))
                return false;

            Array.Resize(ref lastSent, record.Length);
            record.CopyTo(lastSent);
            repeatAt = Clock.Frame + FramesPerRepeat;
            return true;
        }

        public void Read(ReadOnlySpan<byte> record)
        {
            reader.BeginReading(record);
            if (component.Enabled && !component.IsGone)
                Pass(reader);
        }

        private bool Pass(StateStream state)
        {
            try
            {
                if (component.HasStarted)
                    ((IStreamed)component).Stream(state);
                return component.HasStarted;
            }
            catch (Exception exception)
            {
                // One failing component does not stop the others, and its half-written record is
                // not sent.
                Log.Error(component, exception);
                return false;
            }
        }
    }
}
