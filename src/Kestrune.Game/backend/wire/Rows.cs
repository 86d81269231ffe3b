/*
 * Turns the JSON array of an answer into a read-only list of rows, built whole in the constructor,
 * so an answer that is not an array fails before a row can be read.
 */
using System.Collections.ObjectModel;
using System.Text.Json;

namespace Kestrune.Game;

/// <summary>The rows of an answer. Most answers have one.</summary>
public sealed class Rows(JsonElement array) : ReadOnlyCollection<Row>(Split(array))
{
    public Row First => Count > 0 ? this[0] : throw new BadAnswerException("It has no rows.");

    /// <summary>
    /// An empty answer gives false here, where First would throw.
    /// </summary>
    public bool FirstHas(string name) => Count > 0 && this[0].Has(name);

    private static Row[] Split(JsonElement array) => array.ValueKind == JsonValueKind.Array
        ? [.. array.EnumerateArray().Select(item => new Row(item))]
        : throw new BadAnswerException("It is not an array.");
}
