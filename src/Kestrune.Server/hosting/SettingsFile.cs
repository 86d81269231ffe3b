/*
 * Keeps one section of a JSON file in memory as the settings in force. Construction writes
 * defaults where the file is missing and throws where it cannot be read. Each later read compares
 * the file's write time and length with the stamp of the last load or write, and loads again only
 * if they differ.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kestrune.Server;

/// <summary>The operator's settings on disk, read again whenever the file has changed.</summary>
public sealed class SettingsFile
{
    private const string Section = "Operator";

    private static readonly JsonSerializerOptions Format = new() { WriteIndented = true, RespectNullableAnnotations = true };
    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly Lock gate = new();
    private readonly Action<string> log;
    private OperatorSettings settings = new();
    private (DateTime Written, long Length) stamp;

    internal SettingsFile(string path, Action<string> log)
    {
        Path = path;
        this.log = log;
        if (!File.Exists(path))
            Write([], settings);
        else if (Load() is { } problem)
            throw new ServerStartException(StartProblem.Other, problem);
    }

    public string Path { get; }

    /// <remarks>A file that is broken in mid-run leaves the last good settings in force.</remarks>
    public OperatorSettings Current
    {
        get
        {
            var found = Stamp();
            lock (gate)
            {
                // Load moves the stamp even when it fails, so a broken file is logged once and not
                // tried again until it changes.
                if (found != stamp && Load() is { } problem)
                    log(problem);
                return settings;
            }
        }
    }

    /// <summary>Rewrites the operator's section and leaves the file's other sections as they are.</summary>
    public void Change(Func<OperatorSettings, OperatorSettings> change)
    {
        // Current takes this lock again on the same thread, which Lock allows. ReadFile comes
        // first and throws on a broken file, so that one is not overwritten.
        lock (gate)
            Write(ReadFile(), change(Current));
    }

    /// <summary>
    /// A missing file gives the default stamp, so a deletion counts as a change.
    /// </summary>
    private (DateTime, long) Stamp() => new FileInfo(Path) is { Exists: true } file ? (file.LastWriteTimeUtc, file.Length) : default;

    private JsonObject ReadFile() =>
        JsonNode.Parse(File.ReadAllText(Path), documentOptions: Lenient) as JsonObject ?? throw new JsonException("It holds no object.");

    /// <summary>Reads the file, or says why it cannot be read.</summary>
    private string? Load()
    {
        // Taken before reading, so that an edit landing meanwhile still differs at the next look.
        stamp = Stamp();
        try
        {
            // Assigned only once parsing succeeds; an absent section gives defaults.
            settings = ReadFile()[Section].Deserialize<OperatorSettings>(Format) ?? new OperatorSettings();
            return null;
        }
        catch (Exception fault) when (fault is JsonException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            return $"The settings in {Path} cannot be read: {fault.Message}";
        }
    }

    private void Write(JsonObject file, OperatorSettings changed)
    {
        file[Section] = JsonSerializer.SerializeToNode(changed, Format);
        DataFolder.WritePrivately(Path, JsonSerializer.SerializeToUtf8Bytes(file, Format));
        settings = changed;
        // Taken after writing, so that this write is not loaded back as a change.
        stamp = Stamp();
    }
}
