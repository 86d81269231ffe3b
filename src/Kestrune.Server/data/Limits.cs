namespace Kestrune.Server;

/// <summary>The sizes and ranges of everything that the server stores.</summary>
public static class Limits
{
    /// <summary>The game treats lower ids as "no account".</summary>
    public const int FirstAccountId = 101;

    /// <summary>The game reads balances as 32-bit numbers and adds to them.</summary>
    public const int MaxAmount = 1_000_000_000;

    public const int TankKinds = 15;
    public const int MaxTankLevel = 30;
    public const int WinCounters = 6;
    public const int MaxDevice = 2;

    public const int LadderFlags = 100;
    public const int ModeFlags = 20;
    public const int OfferFlags = 6;
    public const int OfferSlotDigits = 22;

    public const int NicknameLength = 32;
    public const int RegionLength = 8;
    public const int EmailLength = 254;
    public const int KeyLength = 128;
    public const int MessageLength = 500;

    /// <summary>Adds to a balance, stopping at <see cref="MaxAmount"/>.</summary>
    public static int Add(int balance, int amount) => (int)Math.Min((long)balance + amount, MaxAmount);
}
