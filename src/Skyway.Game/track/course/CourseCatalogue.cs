using Skyway.Game.state;

namespace Skyway.Game.track.course;

/// <summary>
/// The game's courses: 5 career modes × 10 levels, 10 multiplayer levels and the free-drive
/// park, read from <c>content/courses</c> beside the program and checked once.
/// </summary>
public sealed class CourseCatalogue
{
    private readonly Dictionary<string, Course> _byName;

    public CourseCatalogue(IEnumerable<Course> courses)
    {
        _byName = courses.ToDictionary(c => c.Name, StringComparer.Ordinal);
        var missing = AllNames().Where(n => !_byName.ContainsKey(n)).ToArray();
        if (missing.Length > 0) throw new CourseFormatException($"courses missing: {string.Join(", ", missing.Select(n => n + ".json"))}");
    }

    /// <summary>Where the shipped course files are.</summary>
    public static string ShippedDirectory => Path.Combine(AppContext.BaseDirectory, "content", "courses");

    private static readonly Lazy<CourseCatalogue> LazyShipped = new(LoadShipped);

    /// <summary>Reads and checks every shipped course.</summary>
    public static CourseCatalogue LoadShipped() => new(CourseLoader.LoadAll(ShippedDirectory));

    private static CourseCatalogue? _provided;

    /// <summary>The shipped courses, read once per process (at start-up, by <see cref="GameSetup"/>),
    /// or the ones <see cref="Provide"/> gave instead.</summary>
    public static CourseCatalogue Shipped => _provided ?? LazyShipped.Value;

    /// <summary>Races <paramref name="courses"/> in this process instead of the shipped files: the
    /// course generator times the courses it has just laid out. Call before the first race.</summary>
    public static void Provide(CourseCatalogue courses) => _provided = courses;

    public IReadOnlyCollection<Course> All => _byName.Values;

    public Course Career(int mode, int level) => _byName[CareerName(mode, level)];

    public Course Multi(int level) => _byName[MultiName(level)];

    public Course Free => _byName[FreeName];

    public const string FreeName = CourseNames.Free;

    public static string CareerName(int mode, int level) => CourseNames.Career(mode, level);

    public static string MultiName(int level) => CourseNames.Multi(level);

    /// <summary>The 61 names, career first.</summary>
    public static IEnumerable<string> AllNames()
    {
        for (int m = 1; m <= 5; m++)
            for (int l = 1; l <= 10; l++) yield return CareerName(m, l);
        for (int l = 1; l <= 10; l++) yield return MultiName(l);
        yield return FreeName;
    }
}
