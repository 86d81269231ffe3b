using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kestrune.Net;

/// <summary>One state record, being written by an object's owner or read by another client. The same code does both.</summary>
/// <remarks>A field that the record lacks, or for which it holds no sane number, keeps its value.</remarks>
public sealed class StateStream
{
    /// <summary>Ten records a second.</summary>
    public const int FramesPerRecord = 6;

    internal const int MaxBytes = byte.MaxValue;

    private readonly byte[] bytes = new byte[MaxBytes];
    private int length;
    private int position;

    internal StateStream()
    {
    }

    public bool IsWriting { get; private set; }

    public bool IsReading => !IsWriting;

    /// <summary>Whether a reader has taken all that the owner wrote.</summary>
    public bool AtEnd => IsReading && position >= length;

    internal ReadOnlySpan<byte> Written => bytes.AsSpan(0, position);

    public void Sync(ref bool value)
    {
        byte raw = value ? (byte)1 : (byte)0;
        if (Pass(ref raw))
            value = raw != 0;
    }

    /// <summary>One byte from -127 to 127, five otherwise.</summary>
    public void Sync(ref int value)
    {
        sbyte small = value is > sbyte.MinValue and <= sbyte.MaxValue ? (sbyte)value : sbyte.MinValue;
        bool wasRead = Pass(ref small);
        if (small == sbyte.MinValue)
            Pass(ref value);
        else if (wasRead)
            value = small;
    }

    public void Sync(ref float value)
    {
        float raw = value;
        if (Pass(ref raw) && Protocol.IsSane(raw))
            value = raw;
    }

    public void Sync(ref Vector3 value)
    {
        Sync(ref value.X);
        Sync(ref value.Y);
        Sync(ref value.Z);
    }

    /// <summary>Four bytes, good to a quarter of a degree.</summary>
    public void Sync(ref Quaternion value)
    {
        uint packed = IsWriting ? PackedRotation.Pack(value) : 0;
        if (Pass(ref packed))
            value = PackedRotation.Unpack(packed);
    }

    /// <summary>Half the bytes and three digits: enough for speeds and gauges.</summary>
    public void SyncCoarse(ref float value)
    {
        var raw = (Half)value;
        if (Pass(ref raw) && Half.IsFinite(raw))
            value = (float)raw;
    }

    /// <inheritdoc cref="SyncCoarse(ref float)"/>
    public void SyncCoarse(ref Vector3 value)
    {
        SyncCoarse(ref value.X);
        SyncCoarse(ref value.Y);
        SyncCoarse(ref value.Z);
    }

    internal void BeginWriting() => (IsWriting, position, length) = (true, 0, MaxBytes);

    internal void BeginReading(ReadOnlySpan<byte> record)
    {
        record.CopyTo(bytes);
        IsWriting = false;
        position = 0;
        length = record.Length;
    }

    /// <summary>Writes or reads a value's memory, and tells whether it was read.</summary>
    private bool Pass<T>(ref T value) where T : unmanaged
    {
        int start = position;
        position += Unsafe.SizeOf<T>();
        if (IsWriting)
            MemoryMarshal.Write(bytes.AsSpan(start), in value);
        else if (position <= length)
            value = MemoryMarshal.Read<T>(bytes.AsSpan(start));
        return IsReading && position <= length;
    }
}
