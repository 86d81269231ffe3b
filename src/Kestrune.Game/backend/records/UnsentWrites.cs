namespace Kestrune.Game;

/// <summary>The writes that the back-end has yet to take, kept over a restart of the game.</summary>
/// <remarks>A write is stored by what it is about, not by its form, which is made again from the records whenever it is sent.</remarks>
public sealed class UnsentWrites
{
    public static UnsentWrites current = new();

    /// <summary>The account that made them: the writes of another are never sent.</summary>
    public int idx;
    public List<UnsentWrite> writes = [];
}

/// <param name="Key">A later write under the same key takes the place of this one.</param>
/// <param name="Subject">What the form is made of besides the records: a player, a period, or whether coins were claimed.</param>
public readonly record struct UnsentWrite(string Key, string Path, int Subject);
