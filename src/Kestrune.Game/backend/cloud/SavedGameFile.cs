namespace Kestrune.Game;

/// <summary>The game service's saved games: one file for each account beside the store, which signing out leaves alone.</summary>
/// <remarks>Each save replaces the file whole, so the newest is the one that is kept.</remarks>
public static class SavedGameFile
{
    private const string Name = "GameDataKRV";

    /// <summary>The present account's file; none while the game keeps no files.</summary>
    public static string? Location =>
        Device.DataFolder is { } folder ? Path.Combine(folder, "saves", $"{LoginInfo.current.idx}", Name) : null;

    public static bool TryWrite(SaveCloud game) => Attempt(path =>
    {
        PrivateFile.Write(path, RecordCodec.Encode(new Content($"Saved game at {Clock.LocalNow:yyyy-MM-dd HH:mm:ss}", game)));
        return game;
    }) is not null;

    /// <summary>The saved game, or none if there is none that can be read.</summary>
    public static SaveCloud? Read() =>
        Attempt(path => RecordCodec.TryDecode(File.ReadAllBytes(path), out Content saved) ? saved.game : null);

    private static SaveCloud? Attempt(Func<string, SaveCloud?> access)
    {
        try
        {
            return Location is { } path ? access(path) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Info($"The saved game is out of reach: {exception.Message}");
            return null;
        }
    }

    private sealed record Content(string description, SaveCloud? game);
}
