namespace Kestrune.Net;

/// <summary>Lets other players call this method of a component on a networked object, by its name. Overrides inherit the mark.</summary>
/// <param name="from">The sender must have been one of these when sending; other calls are dropped.</param>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RemoteCallAttribute(From from = From.Anyone) : Attribute
{
    public From From => from;
}
