using System.Text.Json;

namespace Kestrune.Server;

/// <summary>
/// Rows of an answer already written in JSON, which a handler returns as they are for an answer that it keeps for many, so
/// that each who asks costs no writing of them.
/// </summary>
internal sealed record Written(string Json)
{
    public static Written Of(object[] rows) => new(JsonSerializer.Serialize(rows));
}
