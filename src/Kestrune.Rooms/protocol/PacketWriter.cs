/*
 * Builds packets in the form that PacketReader takes apart, so a change to either needs the same
 * change in the other. Each call wraps the shared buffer in a MessagePack writer, appends its
 * value and flushes through Commit, then returns this object so that calls can be chained. Begin
 * starts a message with its Op, and the values follow in the order the receiver reads them. Clear
 * starts the next packet.
 */
using System.Buffers;
using System.Numerics;
using System.Runtime.InteropServices;
using MessagePack;

namespace Kestrune.Rooms;

/// <summary>Appends MessagePack values to a buffer that is used again and again.</summary>
public sealed class PacketWriter
{
    private readonly ArrayBufferWriter<byte> buffer = new();

    /// <summary>
    /// A view of the buffer, not a copy: after Clear, new values overwrite the same memory, so it
    /// must be used up before then.
    /// </summary>
    public ReadOnlyMemory<byte> Written => buffer.WrittenMemory;

    public int Length => buffer.WrittenCount;

    public PacketWriter Clear()
    {
        buffer.ResetWrittenCount();
        return this;
    }

    public PacketWriter Int(long value)
    {
        var writer = new MessagePackWriter(buffer);
        writer.Write(value);
        return Commit(ref writer);
    }

    public PacketWriter Bytes(ReadOnlySpan<byte> value)
    {
        var writer = new MessagePackWriter(buffer);
        writer.Write(value);
        return Commit(ref writer);
    }

    /// <summary>Writes a bool, int, enum, float, string, Vector3, Quaternion, or an array of byte, int, bool or Vector3.</summary>
    public PacketWriter Value(object value)
    {
        var writer = new MessagePackWriter(buffer);
        switch (value)
        {
            case bool flag:
                writer.Write(flag);
                break;
            // An enum travels as its number and is read back as an int; the receiver must cast it.
            case int or Enum:
                writer.Write(Convert.ToInt32(value));
                break;
            case float number:
                writer.Write(number);
                break;
            case string text:
                writer.Write(text);
                break;
            case byte[] bytes:
                writer.Write(bytes);
                break;
            case Vector3 vector:
                WriteBlock(ref writer, BlockKind.Vector, [vector]);
                break;
            case Quaternion rotation:
                WriteBlock(ref writer, BlockKind.Rotation, [rotation]);
                break;
            case int[] numbers:
                WriteBlock(ref writer, BlockKind.Ints, numbers);
                break;
            case bool[] flags:
                WriteBlock(ref writer, BlockKind.Flags, flags);
                break;
            case Vector3[] vectors:
                WriteBlock(ref writer, BlockKind.Vectors, vectors);
                break;
            default:
                // Thrown before anything of this value is written, but what earlier calls wrote
                // stays in the buffer.
                throw new ArgumentException($"A {value?.GetType().Name ?? "null"} cannot be sent to a room.", nameof(value));
        }

        return Commit(ref writer);
    }

    /// <summary>
    /// The count goes first, as PacketReader.Values expects; that method refuses more than 16.
    /// </summary>
    public PacketWriter Values(ReadOnlySpan<object> values)
    {
        Int(values.Length);
        foreach (object value in values)
            Value(value);
        return this;
    }

    internal PacketWriter Begin(Op op) => Int((int)op);

    internal PacketWriter Properties(IReadOnlyDictionary<string, object> properties)
    {
        Int(properties.Count);
        foreach (var (key, value) in properties)
            Value(key).Value(value);
        return this;
    }

    private static void WriteBlock<T>(ref MessagePackWriter writer, BlockKind kind, scoped ReadOnlySpan<T> items) where T : unmanaged
    {
        var bytes = MemoryMarshal.AsBytes(items);
        // The header gives the length in bytes, not items: two vectors announce 24. The reader
        // works out the number of items from it.
        writer.WriteExtensionFormatHeader(new ExtensionHeader((sbyte)kind, bytes.Length));
        bytes.CopyTo(writer.GetSpan(bytes.Length));
        writer.Advance(bytes.Length);
    }

    private PacketWriter Commit(ref MessagePackWriter writer)
    {
        // The writer holds back what it has written until it is flushed; without this the value
        // would be missing from the buffer.
        writer.Flush();
        return this;
    }
}

/// <summary>The MessagePack extension types: values that travel as their little-endian memory.</summary>
internal enum BlockKind : sbyte
{
    /// <summary>
    /// The order fixes the type codes on the wire, from 0 here to 4 for Vectors, so a new kind
    /// belongs at the end.
    /// </summary>
    Vector,
    Rotation,
    Ints,
    Flags,
    Vectors,
}
