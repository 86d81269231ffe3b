namespace Kestrune.Game;

/// <summary>Who the player is to the back-end.</summary>
public sealed class LoginInfo
{
    public static LoginInfo current = new();

    /// <summary>The player's id; 0 until there is an account.</summary>
    public int idx;
    public string? memberid;

    // Kept with the record, though the game neither sets nor reads them, so that a stored record loads and saves again whole.
    public string? appleid;
    public string? googleid;

    /// <summary>The linked address, or "0" for a guest. Signing out keeps it, so that the title can offer it again.</summary>
    public string? email;
    public string? nickname;

    /// <summary>See <see cref="LoginType"/>.</summary>
    public int iLoginType;
    public int iLoginStat;
    public int iAuthStat;
}

/// <summary>How the player is signed in.</summary>
public static class LoginType
{
    public const int Guest = 0;
    public const int Email = 1;
    public const int SignedOut = 2;
}
