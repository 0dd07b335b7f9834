namespace Skyway.Game.records;

/// <summary>
/// The par times of a course as multiples of its author time (the autopilot's time in the course's
/// timing car): gold within 10 % of it, silver within 25 %, bronze within 50 %; the author medal
/// for matching or beating it.
/// </summary>
public static class Medals
{
    public const double Gold = 1.10;
    public const double Silver = 1.25;
    public const double Bronze = 1.50;

    /// <summary>The medal a finish in <paramref name="seconds"/> earns against <paramref name="authorTime"/>;
    /// none when the course has no author time.</summary>
    public static Medal For(double seconds, double authorTime)
    {
        if (!(authorTime > 0) || !double.IsFinite(seconds) || seconds <= 0) return Medal.None;
        // Times are whole fixed steps and the author time a float in its file: a hair of rounding must not cost a medal.
        double ratio = seconds / authorTime - 1e-6;
        return ratio <= 1.0 ? Medal.Author
            : ratio <= Gold ? Medal.Gold
            : ratio <= Silver ? Medal.Silver
            : ratio <= Bronze ? Medal.Bronze
            : Medal.None;
    }

    /// <summary>The medal's name in files and on the result line: author, gold, silver, bronze or none.</summary>
    public static string Name(Medal medal) => medal switch
    {
        Medal.Author => "author",
        Medal.Gold => "gold",
        Medal.Silver => "silver",
        Medal.Bronze => "bronze",
        _ => "none",
    };

    /// <summary>The medal named <paramref name="name"/>; none for an unknown name.</summary>
    public static Medal Parse(string? name) => name switch
    {
        "author" => Medal.Author,
        "gold" => Medal.Gold,
        "silver" => Medal.Silver,
        "bronze" => Medal.Bronze,
        _ => Medal.None,
    };

    /// <summary>The better of two medals.</summary>
    public static Medal Best(Medal a, Medal b) => a >= b ? a : b;
}
