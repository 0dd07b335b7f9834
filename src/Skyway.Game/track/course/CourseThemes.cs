namespace Skyway.Game.track.course;

/// <summary>The five looks of the career modes, by mode number.</summary>
public static class CourseThemes
{
    public const string Night = "night";
    public const string City = "city";
    public const string Snowy = "snowy";
    public const string Rainy = "rainy";
    public const string Desert = "desert";

    /// <summary>Indexed by career mode − 1.</summary>
    public static readonly string[] ByMode = [Night, City, Snowy, Rainy, Desert];

    public static string OfMode(int mode) => ByMode[mode - 1];
}
