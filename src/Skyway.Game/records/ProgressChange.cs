namespace Skyway.Game.records;

/// <summary>One progress key a win changed, as <c>records.json</c> keeps it until the progress file has it.</summary>
public sealed class ProgressChange
{
    public string Key { get; set; } = "";

    public int Before { get; set; }

    public int After { get; set; }
}
