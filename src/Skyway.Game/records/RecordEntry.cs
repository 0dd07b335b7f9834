namespace Skyway.Game.records;

/// <summary>One course's entry in <c>records.json</c>: seconds, and the medal by name.</summary>
public sealed class RecordEntry
{
    public double Best { get; set; }

    public string Medal { get; set; } = "none";

    /// <summary>Seconds at each checkpoint of the best run; null for one not taken.</summary>
    public double?[] Splits { get; set; } = [];
}
