namespace Kestrune.Rooms;

/// <summary>The operator's choices for a hub.</summary>
public sealed class HubSettings
{
    /// <summary>The region of players who leave the choice to the server.</summary>
    public string HomeRegion { get; set; } = "eu";

    /// <summary>Regions whose players are sent on to another server, with that server's address; all others are served here.</summary>
    public Dictionary<string, Uri> RegionServers { get; } = [];

    /// <summary>Told why a client was thrown out; called on the hub's thread.</summary>
    public Action<string>? Warn { get; set; }
}
