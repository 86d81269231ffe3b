/*
 * Makes random values for a given type, mixing extremes with ordinary ones, and damages byte
 * records. Of chooses by type and comes back to itself through ArrayOf for the elements, while
 * Like hands byte arrays to Spoil. The draws all come from the one Random passed in, so the same
 * seed and order of calls repeat them.
 */
namespace Kestrune.Harness;

/// <summary>Draws values of the right type and otherwise as awkward as can be, among enough tame ones to get past a check.</summary>
internal sealed class Garbage(Random random)
{
    private static readonly int[] numbers = [0, 1, 2, 3, 4, 5, 6, 7, 15, 100, -1, -2, -100, -101, 65_536, int.MaxValue, int.MinValue];
    private static readonly float[] reals =
        [0f, 1f, -1f, 20f, -20f, 900f, -900f, 9e5f, -9e5f, 1e-30f, 1e12f, float.MaxValue, float.MinValue];
    private static readonly string[] texts =
        ["", "{0} {9}", "<color=#f00><size=999>", "\0\n\u202e\ud83d", "\u3164\u2800", "W" + new string('\u0301', 400), new('W', 128), new('W', 5000)];

    public int Below(int limit) => random.Next(limit);

    /// <summary>
    /// The list must not be empty: Next(0) gives 0, and items[0] then throws.
    /// </summary>
    public T OneOf<T>(params T[] items) => items[Below(items.Length)];

    public object Like(object value) => value is byte[] bytes ? Spoil(bytes) : Of(value.GetType());

    /// <summary>
    /// An enum gives one of its own values or, as one more choice, a plain int that may match none
    /// of them.
    /// </summary>
    public object Of(Type type) => type switch
    {
        { IsEnum: true } => OneOf([.. Enum.GetValues(type).Cast<object>(), OneOf(numbers)]),
        { IsArray: true } => ArrayOf(type.GetElementType()!),
        _ when type == typeof(bool) => Below(2) == 0,
        _ when type == typeof(int) => OneOf(numbers),
        _ when type == typeof(float) => OneOf(reals),
        _ when type == typeof(string) => OneOf(texts),
        _ when type == typeof(Vector3) => new Vector3(Coordinate(), Coordinate(), Coordinate()),
        _ when type == typeof(Quaternion) =>
            Below(4) == 0 ? default : new Quaternion(Coordinate(), Coordinate(), Coordinate(), Coordinate()),
        _ => throw new ArgumentException($"There is no garbage for a {type.Name}.", nameof(type)),
    };

    /// <summary>A copy of a record with a number written over one place in it, and now and then cut short.</summary>
    public byte[] Spoil(ReadOnlySpan<byte> record)
    {
        // Four spare bytes let a four-byte number start anywhere up to the record's end, even in
        // an empty record.
        byte[] spoilt = [.. record, .. new byte[sizeof(float)]];
        var blot = Below(3) switch
        {
            0 => BitConverter.GetBytes(OneOf(numbers)),
            1 => BitConverter.GetBytes(OneOf([float.NaN, .. reals])),
            _ => BitConverter.GetBytes((Half)OneOf(6e4f, -6e4f, float.NaN)),
        };
        // Half the time the mask rounds the offset down to a multiple of four, so 7 becomes 4 and
        // an aligned field is overwritten whole.
        blot.CopyTo(spoilt, Below(record.Length + 1) & (Below(2) == 0 ? ~0 : -sizeof(float)));
        // One time in eight the length is drawn afresh: a 10-byte record then comes out with 0 to
        // 13 bytes.
        return spoilt[..(Below(8) == 0 ? Below(spoilt.Length) : record.Length)];
    }

    private float Coordinate() => Below(3) == 0 ? OneOf(reals) : random.NextSingle() * 40 - 20;

    private Array ArrayOf(Type element)
    {
        // MAX_PLAYER stands twice to make the fitting length come up in two draws of six.
        var array = Array.CreateInstance(element, OneOf(0, 1, 3, Global.MAX_PLAYER, Global.MAX_PLAYER, 100));
        for (var i = 0; i < array.Length; i++)
            array.SetValue(Of(element), i);
        return array;
    }
}
