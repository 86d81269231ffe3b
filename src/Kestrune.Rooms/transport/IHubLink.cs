namespace Kestrune.Rooms;

/// <summary>The hub's end of one connection.</summary>
internal interface IHubLink
{
    void Send(ReadOnlySpan<byte> packet);

    void Close();
}
