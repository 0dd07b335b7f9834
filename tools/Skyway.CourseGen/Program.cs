using Skyway.CourseGen;
using Skyway.Game.track.course;

// Writes every course file into the given folder (default: the game's content/courses), each with
// its author time from the autopilot's race; with --check only tells whether the files there are
// what this generator writes. With --time NAME it races that one course (the author-time step's
// own child process).
if (args.Length == 2 && args[0] == AuthorTimes.TimeOption) return AuthorTimes.RaceHere(args[1]);

bool check = args.Contains("--check");
string dir = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal))
    ?? Path.Combine(FindRepository(), "src", "Skyway.Game", "content", "courses");
Directory.CreateDirectory(dir);

var courses = AuthorTimes.Measure(CourseSet.All().ToArray());
int differ = 0;
foreach (var course in courses)
{
    CourseChecker.Check(course, course.Name);
    string path = Path.Combine(dir, course.Name + ".json");
    string text = CourseJson.Write(course);
    if (check)
    {
        if (!File.Exists(path) || File.ReadAllText(path) != text) { differ++; Console.WriteLine($"differs: {path}"); }
    }
    else File.WriteAllText(path, text);
}
Console.WriteLine(check ? $"{differ} course files differ" : $"wrote {CourseCatalogue.AllNames().Count()} courses to {dir}");
return differ == 0 ? 0 : 1;

static string FindRepository()
{
    for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "Skyway.sln"))) return d.FullName;
    return Directory.GetCurrentDirectory();
}
