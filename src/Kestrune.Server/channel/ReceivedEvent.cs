using System.Text.Json;

namespace Kestrune.Server;

/// <summary>
/// An event as a client sent it, of which only the name is decoded at first, so that one that is dropped costs little more
/// than reading it; the payload is decoded when it is asked for.
/// </summary>
/// <remarks>The payload's bytes are the connection's, and are overwritten by the next packet that it receives.</remarks>
internal readonly struct ReceivedEvent
{
    private readonly ReadOnlyMemory<byte> payload;

    private ReceivedEvent(string name, ReadOnlyMemory<byte> payload) => (Name, this.payload) = (name, payload);

    /// <summary>What stands for a packet that is no well-formed event.</summary>
    public static ReceivedEvent Nameless { get; } = new("", ReadOnlyMemory<byte>.Empty);

    /// <summary>Empty for a packet that is no well-formed event.</summary>
    public string Name { get; }

    /// <summary>The second item of the event's array, or undefined where there is none.</summary>
    public JsonElement Payload => payload.IsEmpty ? default : JsonElement.Parse(payload.Span);

    /// <summary>
    /// The event in the JSON of a packet: an array whose first item is its name; <see cref="Nameless"/> if the JSON is not
    /// well formed, or is no such array.
    /// </summary>
    public static ReceivedEvent Read(ReadOnlyMemory<byte> json)
    {
        var reader = new Utf8JsonReader(json.Span);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray || !reader.Read() || reader.TokenType != JsonTokenType.String)
                return Nameless;
            string name = reader.GetString()!;
            var payload = ReadOnlyMemory<byte>.Empty;
            if (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                int start = (int)reader.TokenStartIndex;
                reader.Skip();
                payload = json[start..(int)reader.BytesConsumed];
            }

            // To the end, which tells whether all of it is well formed.
            while (reader.Read())
            {
            }

            return new ReceivedEvent(name, payload);
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException)
        {
            // Not JSON, or a name with half of a surrogate pair, which is valid JSON and no text.
            return Nameless;
        }
    }
}
