/*
 * Runs three sandboxed players in step on one simulated clock, joined by an in-memory network. The
 * constructor connects them one after another, and A creates the room that B and C then join. Step
 * moves the clock by one frame and runs that frame for each player, and Seconds repeats it, so no
 * real waiting is involved.
 */
namespace Kestrune.Game.Tests;

/// <summary>Three bare engines in one room, a tenth of a second from the hub and losing packets. The first is the master.</summary>
internal sealed class SharedRoom : IDisposable
{
    private readonly Sandbox[] players = [new("a"), new("b"), new("c")];
    private readonly Action[] steps;
    /// <summary>
    /// The network's clock reads this counter, so messages come due only as Step raises it.
    /// </summary>
    private long frame;

    public SharedRoom(double loss = 0.05)
    {
        var network = new MemoryNetwork(() => (double)frame / Clock.FramesPerSecond) { Delay = 0.1, Loss = loss };
        // This must precede the loop below, which already steps the players through Seconds.
        steps = [.. players.Select(player => player.Bind(() => Frames.Step()))];
        foreach (var player in players)
        {
            player.Do(Connect(network.CreateTransport()));
            // The connection gets time to stand before a room is asked for, and A's room exists
            // before B looks for one.
            Seconds(1.5f);
            player.Do(player == A ? () => Network.CreateRoom(new RoomOptions("", 6)) : () => Network.JoinRandomRoom());
        }

        Seconds(3);
    }

    public Sandbox A => players[0];

    public Sandbox B => players[1];

    public Sandbox C => players[2];

    /// <summary>What a player's probes have heard since the last time of asking.</summary>
    public static string[] HeardBy(Sandbox player) => player.Ask(() =>
    {
        // The lines are copied first, because Clear empties the very list that Heard refers to.
        string[] heard = [.. Probe.Heard];
        Probe.Heard.Clear();
        return heard;
    });

    public void Everywhere(Action action) => Array.ForEach(players, player => player.Do(action));

    public void Seconds(float seconds)
    {
        for (var left = Frames.In(seconds); left > 0; left--)
            Step();
    }

    public void Step()
    {
        frame++;
        Array.ForEach(steps, step => step());
        // Errors inside a sandbox are raised here, so they fail the test in the frame in which
        // they happen.
        Array.ForEach(players, player => player.ThrowOnErrors());
    }

    public void Dispose() => Array.ForEach(players, player => player.Dispose());

    /// <summary>
    /// The result must run inside a player's sandbox, as the template and the connection belong to
    /// that player.
    /// </summary>
    private static Action Connect(IRoomTransport wire) => () =>
    {
        Catalog.AddTemplate(Probe.Path, Probe.BuildTree);
        Network.UseTransport(wire);
        Network.Connect("test", Protocol.NoPass);
    };
}
