namespace Kestrune.Rooms;

/// <summary>The operator's choices for a hub.</summary>
public sealed class HubSettings
{
    /// <summary>The region of players who leave the choice to the server.</summary>
    public string HomeRegion { get; set; } = "eu";

    /// <summary>Regions whose players are sent on to another server, with that server's address; all others are served here.</summary>
    public Dictionary<string, Uri> RegionServers { get; } = [];

    /// <summary>
    /// Tells whether the pass that a request to connect carries lets it in, and uses it up; called on the hub's thread. It gives
    /// the place that the connection holds, which the hub gives back when the connection ends, or null to refuse it. Without it
    /// the hub lets in every connection, as one that tools run on their own.
    /// </summary>
    public Func<string, IDisposable?>? PassCheck { get; set; }

    /// <summary>
    /// How many connections the hub holds. Once it holds them all, a newcomer from a home that holds few takes the place of the
    /// quietest guest of a home that holds the most.
    /// </summary>
    public int Places { get; set; } = 4096;

    /// <summary>Told why a client was thrown out; called on the hub's thread.</summary>
    public Action<string>? Warn { get; set; }
}
