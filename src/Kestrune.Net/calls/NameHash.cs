namespace Kestrune.Net;

/// <summary>Shortens a name to a number that is the same in every process (FNV-1a).</summary>
internal static class NameHash
{
    private const uint OffsetBasis = 2166136261;
    private const uint Prime = 16777619;

    public static uint Of(string name)
    {
        uint hash = OffsetBasis;
        foreach (char letter in name)
            hash = (hash ^ letter) * Prime;
        return hash;
    }
}
