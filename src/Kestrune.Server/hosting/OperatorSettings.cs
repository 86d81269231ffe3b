namespace Kestrune.Server;

/// <summary>The "Operator" section of appsettings.json in the data folder. Changes apply without a restart.</summary>
public sealed record OperatorSettings
{
    /// <summary>Builds older than this are told to update.</summary>
    public int Version { get; init; } = 9;

    public string VersionName { get; init; } = "1.4.0";

    /// <summary>The newest build. Those from <see cref="Version"/> up to it may play, and are reminded in the menus.</summary>
    public int LatestVersion { get; init; }

    /// <summary>Where the new version is to be had: the page behind an outdated game's update button names it.</summary>
    public string DownloadFrom { get; init; } = "whoever runs this server";

    public NoticeSettings Notice { get; init; } = new();
    public MaintenanceSettings Maintenance { get; init; } = new();

    /// <summary>The address of another server to which starting games are sent; empty for none.</summary>
    public string SwitchTo { get; init; } = "";

    /// <summary>The ids of banned accounts.</summary>
    public int[] Bans { get; init; } = [];

    /// <summary>The secret for broadcasts, seeding accounts and removing them from the rankings. Empty turns those off.</summary>
    public string OperatorKey { get; init; } = "";

    public SmtpSettings Smtp { get; init; } = new();

    /// <remarks>Hashes are compared, so the time taken tells nothing about the key.</remarks>
    internal bool IsOperatorKey(string secret) => OperatorKey.Length > 0 && AccountKey.HashOf(secret) == AccountKey.HashOf(OperatorKey);
}

/// <summary>A notice for the menus. Each player sees it once for every new <see cref="Number"/>; 0 is no notice.</summary>
public sealed record NoticeSettings
{
    public int Number { get; init; }
    public string Message { get; init; } = "";
    public string Date { get; init; } = "";

    /// <summary>Whether the message is a key of the game's string tables, to be shown in the player's language.</summary>
    public bool IsStringKey { get; init; }
}

/// <summary>While active, games stop at the title and show the text of <see cref="StringKey"/> with <see cref="Until"/> put in.</summary>
public sealed record MaintenanceSettings
{
    public bool Active { get; init; }
    public string StringKey { get; init; } = "SERVER_MAINTENANCE";
    public string Until { get; init; } = "";
}

/// <summary>The mail server. Without a host, mail goes to the outbox folder.</summary>
public sealed record SmtpSettings
{
    public string Host { get; init; } = "";
    public int Port { get; init; } = 587;
    public bool UseTls { get; init; } = true;
    public string User { get; init; } = "";
    public string Password { get; init; } = "";
    public string From { get; init; } = "kestrune@localhost";
}
