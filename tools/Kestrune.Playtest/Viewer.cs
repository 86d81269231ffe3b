using Kestrune.Desktop;

namespace Kestrune.Playtest;

/// <summary>The real window, opened on one simulated player's game.</summary>
internal sealed class Viewer : IDisposable
{
    // Of the copy of this class that lives in the player's sandbox.
    private static GameWindow? window;

    private readonly SimulatedPlayer player;
    private readonly string? folder;
    private readonly Action draw;

    /// <param name="folder">Where pictures go; none saves none.</param>
    public Viewer(SimulatedPlayer player, string? folder)
    {
        (this.player, this.folder) = (player, folder);
        player.Do(() => GameWindow.WarmUp());
        player.Do(() => window = new GameWindow(waitsForMonitor: false));
        draw = player.Bind(() =>
        {
            window!.PumpEvents();
            window.Draw();
        });
    }

    /// <summary>The paths of the pictures saved so far.</summary>
    public List<string> Files { get; } = [];

    public int Pictures => Files.Count;

    /// <summary>A window if pictures are wanted.</summary>
    public static Viewer? For(SimulatedPlayer player, string? folder) => folder is null ? null : new Viewer(player, folder);

    public void Draw() => draw();

    public void Save(string name)
    {
        if (folder is null)
            return;
        var path = Path.Combine(folder, $"{name}.png");
        player.Do(() => window!.SavePicture(path));
        Files.Add(path);
    }

    public void Dispose() => player.Do(() => window?.Dispose());
}
