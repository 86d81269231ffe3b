namespace Kestrune.Net;

/// <summary>A component with its <see cref="NetObject"/> at hand. Others on such a node can take calls and stream too.</summary>
public abstract class NetComponent : Component
{
    /// <summary>The networked object on this node, or else the nearest above it.</summary>
    public NetObject Net => field ??= Node.FindAbove<NetObject>() ?? throw new InvalidOperationException($"{this} has no NetObject.");

    /// <inheritdoc cref="NetObject.IsMine"/>
    public bool IsMine => Net.IsMine;

    /// <inheritdoc cref="NetObject.SpawnData"/>
    public object[] SpawnData => Net.SpawnData;
}
