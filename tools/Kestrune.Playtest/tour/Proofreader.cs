using Kestrune.Desktop;

namespace Kestrune.Playtest;

/// <summary>Watches a player's screen, measured in the window's own fonts, for labels whose text does not fit.</summary>
internal sealed class Proofreader
{
    /// <summary>Often enough to catch a message that only passes by.</summary>
    private const int FramesBetweenReadings = 15;

    private readonly SimulatedPlayer player;
    private readonly SortedSet<string> clipped = [];

    public Proofreader(SimulatedPlayer player)
    {
        this.player = player;
        player.Do(() => Typography.Metrics = new FontSet());
        player.Party.Stepped += () =>
        {
            if (player.Party.Frame % FramesBetweenReadings == 0)
                Read();
        };
    }

    /// <summary>The path and the text of each.</summary>
    public IReadOnlyCollection<string> Clipped => clipped;

    public void Read() => clipped.UnionWith(player.Ask(() =>
        Interface.Labels().Where(label => label.IsClipped).Select(label => $"{label.Node.Path} \"{label.Text}\"").ToArray()));
}
