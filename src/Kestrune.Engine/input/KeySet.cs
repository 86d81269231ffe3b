namespace Kestrune.Engine;

/// <summary>A set of keys, a bit for each.</summary>
internal readonly record struct KeySet(int Bits)
{
    public bool Has(Key key) => (Bits & 1 << (int)key) != 0;

    public KeySet With(Key key, bool member) => new(member ? Bits | 1 << (int)key : Bits & ~(1 << (int)key));
}
