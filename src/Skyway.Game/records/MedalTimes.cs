namespace Skyway.Game.records;

/// <summary>The times a course's medals ask for, from its author time, and how they read.</summary>
public static class MedalTimes
{
    /// <summary>The medals from the best down.</summary>
    public static readonly Medal[] Ladder = [Medal.Author, Medal.Gold, Medal.Silver, Medal.Bronze];

    /// <summary>The slowest finish that still earns <paramref name="medal"/>, in seconds; 0 for none.</summary>
    public static double Of(Medal medal, double authorTime) => medal switch
    {
        Medal.Author => authorTime,
        Medal.Gold => authorTime * Medals.Gold,
        Medal.Silver => authorTime * Medals.Silver,
        Medal.Bronze => authorTime * Medals.Bronze,
        _ => 0,
    };

    /// <summary>The medal to race for after <paramref name="best"/>: the next one up, the author's once it is the best.</summary>
    public static Medal Next(Medal best) => best switch
    {
        Medal.None => Medal.Bronze,
        Medal.Bronze => Medal.Silver,
        Medal.Silver => Medal.Gold,
        _ => Medal.Author,
    };

    /// <summary>"GOLD 1:05.32".</summary>
    public static string Line(Medal medal, double authorTime) => MedalColors.Word(medal) + " " + RaceTimes.Format(Of(medal, authorTime));

    /// <summary>Every medal's time in a row, best first: "AUTHOR 0:58.12   GOLD 1:03.93   …".</summary>
    public static string All(double authorTime) => string.Join("   ", Ladder.Select(m => Line(m, authorTime)));
}
