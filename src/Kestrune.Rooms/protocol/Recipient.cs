namespace Kestrune.Rooms;

/// <summary>Whom a remote call goes to: one of the groups of <see cref="To"/>, or one <see cref="Player"/>.</summary>
public readonly record struct Recipient
{
    internal const int LowestCode = -(int)To.AllInOrder;

    private Recipient(int code) => Code = code;

    /// <summary>An actor number, or a group negated.</summary>
    internal int Code { get; }

    internal To? Group => Code <= 0 ? (To)(-Code) : null;

    internal int Actor => Code;

    public static implicit operator Recipient(To group) => new(-(int)group);

    public static implicit operator Recipient(Player player) => new(player.Actor);

    internal static Recipient FromCode(int code) => new(code);
}
