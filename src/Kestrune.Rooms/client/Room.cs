namespace Kestrune.Rooms;

/// <summary>A client's picture of the room it is in.</summary>
public sealed class Room : PropertyHolder
{
    internal Room(string name, int size)
    {
        Name = name;
        Size = size;
    }

    public string Name { get; }

    public int Size { get; }

    /// <summary>In actor order, the same on every client.</summary>
    public IReadOnlyList<Player> Players => Members;

    public Player Master { get; internal set; } = null!;

    internal List<Player> Members { get; } = [];

    public Player? Find(int actor)
    {
        foreach (var player in Members)
        {
            if (player.Actor == actor)
                return player;
        }

        return null;
    }

    /// <summary>The player after this one, going round.</summary>
    public Player After(Player player) => Members[(Members.IndexOf(player) + 1) % Members.Count];
}
