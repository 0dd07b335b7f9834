namespace Skyway.Game.records;

/// <summary>One course's entry in <c>records.json</c>: seconds, and the medal by name.</summary>
public sealed class RecordEntry
{
    public double Best { get; set; }

    public string Medal { get; set; } = "none";

    /// <summary>Seconds at each checkpoint of the best run; null for one not taken.</summary>
    public double?[] Splits { get; set; } = [];

    /// <summary>The content hash of the course's shape the record was won on; absent on a record kept
    /// before records carried one, which belongs to the course file of that day.</summary>
    [System.Text.Json.Serialization.JsonIgnore(Condition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull)]
    public string? Hash { get; set; }
}
