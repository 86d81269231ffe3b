namespace Kestrune.Game;

/// <summary>The payload of "JoinServer" and "set_status".</summary>
public sealed record emit_join_user(int idx, int status, string? nickname);

/// <summary>The payload of "friend_send_message".</summary>
public sealed record emit_send_msg(int fromIdx, int toIdx, string msg);

/// <summary>The payload of "send_present" and "rcv_presnet".</summary>
public sealed record emit_send_present(int fromIdx, int toIdx, string msg, int type, int value)
{
    public const int Gems = 1;
    public const int Coins = 2;
}
