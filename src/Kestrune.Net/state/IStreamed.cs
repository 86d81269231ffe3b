namespace Kestrune.Net;

/// <summary>A component on a networked object whose state the owner streams to the other clients, while it is enabled.</summary>
public interface IStreamed
{
    /// <summary>Passes the fields through the stream in a fixed order: the owner's are written, the others' are overwritten.</summary>
    /// <remarks>Never called before the component's first frame. Either side may stop early.</remarks>
    void Stream(StateStream state);
}
