using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.records;
using Skyway.Game.selection;
using Skyway.Game.state;
using Skyway.Game.track.course;

namespace Skyway.Game.race;

/// <summary>The card before a race: the chosen course's medal times, best first, as it opens.</summary>
public sealed class CourseMedalTimes : Behaviour
{
    public Label label = null!;

    protected override void OnEnable() => label.Text = CourseOf(new Selection(Store).PlayType) is { AuthorTime: > 0f } course ? MedalTimes.All(course.AuthorTime) : "";

    private static Course? CourseOf(int playType)
    {
        var courses = CourseCatalogue.Shipped;
        return playType switch
        {
            PlayType.Career when Career.IsMode(LevelSelection.modeValue) && LevelSelection.LevelOf(LevelSelection.modeValue) is >= 1 and <= Career.LevelsPerMode
                => courses.Career(LevelSelection.modeValue, LevelSelection.LevelOf(LevelSelection.modeValue)),
            PlayType.Multiplayer when LevelSelection.multilvlno is >= 1 and <= Career.LevelsPerMode => courses.Multi(LevelSelection.multilvlno),
            PlayType.FreeDrive => courses.Free,
            _ => null,
        };
    }
}
