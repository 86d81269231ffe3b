namespace Kestrune.Engine;

/// <summary>How grave a line of the log is.</summary>
public enum LogLevel
{
    Info,

    /// <summary>Trouble that the game expects and handles, such as a failed request.</summary>
    Warning,

    /// <summary>A fault of the program. Any of these fails a test or a playtest.</summary>
    Error,
}

/// <summary>The diagnostic log. Whoever hosts the game decides where it goes.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    public static void Warn(string message) => Written?.Invoke(LogLevel.Warning, message);

    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);

    /// <summary>Reports an exception that escaped from a component, with the path of its object.</summary>
    public static void Error(Component source, Exception exception) => Error($"{source}: {exception}");
}
