namespace Kestrune.Server;

/// <summary>One player: identity, balances, progress and tanks.</summary>
public sealed partial class Account
{
    public const string GuestName = "Guest";

    public int Id { get; init; }

    /// <summary>Empty until the player has chosen one.</summary>
    public string Nickname { get; private set; } = "";

    /// <summary>The nickname without case, so that a search is a range of an index in any database.</summary>
    public string SearchName { get; private set; } = "";

    public int NameChanges { get; set; }

    /// <summary>In lower case; null for a guest.</summary>
    public string? Email { get; set; }

    public string Region { get; private set; } = "";
    public int Device { get; private set; }

    /// <summary>Whether the account appears in the rankings.</summary>
    public bool Listed { get; private set; } = true;

    /// <summary>When the player last came or went, in Unix seconds.</summary>
    public long LastSeen { get; set; }

    public int Coins { get; set; }
    public int Gems { get; set; }
    public int Keys { get; set; }
    public int TopMedal { get; set; }
    public int Medals { get; set; }
    public int BoxesOpened { get; set; }
    public int[] Wins { get; set; } = new int[Limits.WinCounters];

    /// <summary>How many battles that the game left running have been settled; see <see cref="BattleRequests"/>.</summary>
    public int SettledBattles { get; set; }

    /// <summary>Flags of the ladder rows whose reward has been paid.</summary>
    public string LadderClaims { get; set; } = Flags.None(Limits.LadderFlags);

    /// <summary>The unlocked tanks: a tank is unlocked exactly when it has a row.</summary>
    public List<Tank> Tanks { get; } = [];

    public string UnlockFlags => Flags.Pack(Limits.TankKinds, kind => FindTank(kind) != null);

    public static string ShownName(string nickname) => nickname.Length > 0 ? nickname : GuestName;

    public static string SearchForm(string nickname) => nickname.ToUpperInvariant();

    public void Rename(string nickname)
    {
        Nickname = nickname;
        SearchName = SearchForm(nickname);
    }

    public Tank? FindTank(int kind) => Tanks.Find(tank => tank.Kind == kind);

    public Tank Unlock(int kind)
    {
        if (FindTank(kind) is { } owned)
            return owned;

        var tank = new Tank { AccountId = Id, Kind = kind };
        Tanks.Add(tank);
        ShareListing();
        return tank;
    }

    /// <summary>Unlocks every flagged tank. A missing flag never takes a tank away.</summary>
    public void UnlockFlagged(string flags)
    {
        foreach (int kind in flags.NewOver(UnlockFlags))
            Unlock(kind);
    }

    public void SetOrigin(string region, int device)
    {
        Region = region;
        Device = device;
        ShareListing();
    }

    public void Unlist()
    {
        Listed = false;
        ShareListing();
    }

    private void ShareListing()
    {
        foreach (var tank in Tanks)
            (tank.Listed, tank.Region, tank.Device) = (Listed, Region, Device);
    }
}
