namespace Skyway.Game.records;

/// <summary>What a win did to the records: the time, the best time now held, the medal this time
/// earned, the medal now held, and whether it was a new record.</summary>
public readonly record struct RecordOutcome(double Time, double Best, Medal Earned, Medal Held, bool NewRecord);
