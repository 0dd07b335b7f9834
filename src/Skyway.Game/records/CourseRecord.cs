namespace Skyway.Game.records;

/// <summary>What the player holds on one course: the best winning time, the split at each
/// checkpoint of that run (seconds, by checkpoint number; NaN for one not taken) and the best medal
/// ever earned there, and the content hash of the course's shape it was won on (null on a record
/// older than the hashes).</summary>
public sealed record CourseRecord(double Best, double[] Splits, Medal Medal, string? Hash = null);
