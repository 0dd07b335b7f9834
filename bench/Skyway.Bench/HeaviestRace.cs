using Skyway.Game.flow;
using Skyway.Game.track.course;

namespace Skyway.Bench;

/// <summary>The course with the most pieces, and its race in the best car (9) as the command line starts it.</summary>
public static class HeaviestRace
{
    public const int Car = 9;

    public static Course Course => CourseCatalogue.Shipped.All.MaxBy(c => c.Pieces.Length)!;

    /// <summary>The race in command-line form: <c>multi:9</c>, or with <paramref name="opponent"/> <c>multi:9:0</c>.</summary>
    public static string Race(int? opponent = null)
    {
        var course = Course;
        return course.Play switch
        {
            "career" => $"career:{course.Mode}:{course.Level}",
            "multi" => opponent is { } o ? $"multi:{course.Level}:{o}" : $"multi:{course.Level}",
            _ => "free",
        };
    }

    public static RaceRequest Request(int? opponent = null)
    {
        if (!RaceRequest.TryParse(Race(opponent), Car, out var request, out string error)) throw new InvalidOperationException(error);
        return request!;
    }
}
