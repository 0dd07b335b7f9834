namespace Skyway.Game.records;

/// <summary>The shape of <c>records.json</c>: a version and one entry per course raced and won.</summary>
public sealed class RecordsDocument
{
    public int Version { get; set; }

    public Dictionary<string, RecordEntry> Courses { get; set; } = [];

    /// <summary>The progress changes of the win last recorded, while the progress file may not have
    /// them yet; absent otherwise.</summary>
    [System.Text.Json.Serialization.JsonIgnore(Condition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull)]
    public List<ProgressChange>? PendingProgress { get; set; }
}
