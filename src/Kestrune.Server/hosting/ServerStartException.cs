namespace Kestrune.Server;

/// <summary>Why a server could not start.</summary>
public enum StartProblem
{
    FolderInUse,
    PortTaken,
    Other,
}

/// <summary>A server could not start. The message is one sentence for the person who tried.</summary>
public sealed class ServerStartException(StartProblem problem, string message) : Exception(message)
{
    public StartProblem Problem => problem;
}
