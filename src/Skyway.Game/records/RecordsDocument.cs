namespace Skyway.Game.records;

/// <summary>The shape of <c>records.json</c>: a version and one entry per course raced and won.</summary>
public sealed class RecordsDocument
{
    public int Version { get; set; }

    public Dictionary<string, RecordEntry> Courses { get; set; } = [];
}
