namespace Kestrune.Engine;

/// <summary>Measures characters for text layout.</summary>
public interface IGlyphMetrics
{
    /// <summary>How far a character moves the pen, as a fraction of the font size.</summary>
    float Advance(int codePoint);
}

/// <summary>The fonts as layout sees them. A window brings real ones; without it, widths are estimated.</summary>
public static class Typography
{
    public static IGlyphMetrics Metrics
    {
        get;
        set
        {
            field = value;
            Version++;
        }
    } = new EstimatedMetrics();

    /// <summary>The two-letter code ("zh", "ja", "ko", ...) of the language shown, which picks the forms of shared characters.</summary>
    public static string Language
    {
        get;
        set
        {
            field = value;
            Version++;
        }
    } = "en";

    /// <summary>Changes whenever laid-out text may have become stale.</summary>
    public static int Version { get; private set; }

    private sealed class EstimatedMetrics : IGlyphMetrics
    {
        private const int FirstWideCharacter = 0x2E80;

        public float Advance(int codePoint) => codePoint switch
        {
            >= FirstWideCharacter => 1f,
            ' ' or 'i' or 'l' or 'j' or 'I' or '.' or ',' or ':' or '!' or '\'' => 0.28f,
            'f' or 'r' or 't' => 0.42f,
            'm' or 'w' or 'M' or 'W' => 0.9f,
            >= 'A' and <= 'Z' => 0.68f,
            _ => 0.6f,
        };
    }
}
