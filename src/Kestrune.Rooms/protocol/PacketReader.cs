/*
 * Takes a packet apart value by value, checking each against its limits before the caller sees it.
 * Every read starts a MessagePack reader on the unread rest, and Advance then cuts off what was
 * consumed. Text, Flag and the properties build on Value, which picks the type by what the packet
 * holds, while Block unpacks vectors and arrays from extension data. Since this is a struct that
 * changes as it reads, it must be passed by ref, or the caller's copy would read the same values
 * again.
 */
using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using MessagePack;

namespace Kestrune.Rooms;

/// <summary>Reads what <see cref="PacketWriter"/> wrote, trusting none of it.</summary>
/// <remarks>
/// Anything out of shape or range, a number that is not finite included, throws what <see cref="IsMalformed"/> knows. Texts
/// arrive <see cref="PlainText.Clean"/>, so that no peer's name or line can carry what nobody types.
/// </remarks>
public struct PacketReader(ReadOnlyMemory<byte> packet)
{
    private const int MaxValues = 16;

    private ReadOnlyMemory<byte> rest = packet;

    public readonly bool AtEnd => rest.IsEmpty;

    /// <summary>
    /// OverflowException belongs here because a well-formed integer can still be too large for the
    /// type it is read into.
    /// </summary>
    public static bool IsMalformed(Exception error) =>
        error is InvalidDataException or MessagePackSerializationException or EndOfStreamException or OverflowException;

    public long Long()
    {
        var reader = new MessagePackReader(rest);
        // The value is read before Consumed is evaluated, so the count includes it. If the read
        // throws, the rest stays where it was.
        return Advance(reader.ReadInt64(), reader.Consumed);
    }

    /// <summary>
    /// Without arguments this refuses negative numbers. The check is made on the long, before the
    /// cast could cut a large number down to one in range.
    /// </summary>
    public int Int(int min = 0, int max = int.MaxValue)
    {
        long value = Long();
        Require(value >= min && value <= max, "a number is out of range");
        return (int)value;
    }

    /// <summary>The bytes are part of the packet, and good only as long as it is.</summary>
    public ReadOnlyMemory<byte> Bytes()
    {
        var reader = new MessagePackReader(rest);
        var bytes = reader.ReadBytes();
        // A nil payload comes back as null and fails the pattern just as an overlong one does.
        Require(bytes is { Length: <= Protocol.MaxPayloadBytes }, "a payload is missing or too long");
        // The packet is one stretch of memory, so the first segment holds the whole payload, and
        // nothing is copied.
        return Advance(bytes.Value.First, reader.Consumed);
    }

    public bool Flag() => Value() as bool? ?? throw new InvalidDataException("a flag is missing");

    /// <summary>
    /// The length is measured after cleaning, so dropped characters do not count towards it.
    /// </summary>
    public string Text(int maxLength = Protocol.MaxNameLength) =>
        Value() is string text && text.Length <= maxLength ? text : throw new InvalidDataException("a text is missing or too long");

    public object Value()
    {
        var reader = new MessagePackReader(rest);
        object value = reader.NextMessagePackType switch
        {
            MessagePackType.Boolean => reader.ReadBoolean(),
            MessagePackType.Integer => reader.ReadInt32(),
            MessagePackType.Float => Sane<float>([reader.ReadSingle()])[0],
            MessagePackType.String => PlainText.Clean(reader.ReadString()!),
            MessagePackType.Binary => reader.ReadBytes()!.Value.ToArray(),
            MessagePackType.Extension => Block(reader.ReadExtensionFormat()),
            _ => throw new InvalidDataException("a value is of no known type"),
        };
        return Advance(value, reader.Consumed);
    }

    /// <summary>
    /// The count is checked before the array is made, so a packet cannot ask for a huge one.
    /// </summary>
    public object[] Values()
    {
        int count = Int(0, MaxValues);
        object[] values = count == 0 ? [] : new object[count];
        for (int i = 0; i < count; i++)
            values[i] = Value();
        return values;
    }

    internal static void Require([DoesNotReturnIf(false)] bool condition, string otherwise)
    {
        if (!condition)
            throw new InvalidDataException(otherwise);
    }

    internal void PropertyInto(Dictionary<string, object> properties, out string key, out object value)
    {
        key = Text();
        value = Value();
        Require(value is bool or int or float or string { Length: <= Protocol.MaxPropertyLength }, "a property cannot hold that");
        // At the limit a known key may still be given a new value; only a further key is refused.
        Require(properties.Count < Protocol.MaxProperties || properties.ContainsKey(key), "too many properties");
        properties[key] = value;
    }

    /// <summary>
    /// A key that comes twice keeps its later value, so the result can hold fewer entries than the
    /// count announced.
    /// </summary>
    internal Dictionary<string, object> Properties()
    {
        var properties = new Dictionary<string, object>();
        for (int left = Int(0, Protocol.MaxProperties); left > 0; left--)
            PropertyInto(properties, out _, out _);
        return properties;
    }

    private static object Block(ExtensionResult block)
    {
        var bytes = block.Data.FirstSpan;
        return (BlockKind)block.TypeCode switch
        {
            BlockKind.Vector when Sane(Items<Vector3>(bytes)) is [var vector] => vector,
            BlockKind.Rotation when Sane(Items<Quaternion>(bytes)) is [var rotation] => rotation,
            BlockKind.Ints => Items<int>(bytes).ToArray(),
            BlockKind.Flags => Array.ConvertAll(bytes.ToArray(), flag => flag != 0),
            BlockKind.Vectors => Sane(Items<Vector3>(bytes)).ToArray(),
            _ => throw new InvalidDataException("a block is of no known kind"),
        };
    }

    private static ReadOnlySpan<T> Items<T>(ReadOnlySpan<byte> bytes) where T : unmanaged
    {
        // Cast would silently leave out an incomplete last item. With vectors of 12 bytes, 24 give
        // two and 25 are refused.
        Require(bytes.Length % Unsafe.SizeOf<T>() == 0, "a block is cut short");
        return MemoryMarshal.Cast<byte, T>(bytes);
    }

    /// <summary>
    /// Views the items as plain floats, three to a vector and four to a rotation, so T must consist
    /// of nothing but floats.
    /// </summary>
    private static ReadOnlySpan<T> Sane<T>(ReadOnlySpan<T> items) where T : unmanaged
    {
        foreach (float number in MemoryMarshal.Cast<T, float>(items))
            Require(Protocol.IsSane(number), "a number is out of all proportion");
        return items;
    }

    private T Advance<T>(T value, long consumed)
    {
        rest = rest[(int)consumed..];
        return value;
    }
}
