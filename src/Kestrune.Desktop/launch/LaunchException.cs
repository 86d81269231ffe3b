namespace Kestrune.Desktop;

/// <summary>Why the program cannot start, in one sentence for the person who tried.</summary>
public sealed class LaunchException(string message) : Exception(message);
