using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.records;
using Skyway.Game.selection;
using Skyway.Game.state;
using Skyway.Game.track.course;

namespace Skyway.Game.race;

/// <summary>The card before a race: the chosen course's medal times, best first, as it opens; and the
/// course's tune set making meanwhile.</summary>
public sealed class CourseMedalTimes : Behaviour
{
    public Label label = null!;

    protected override void OnEnable()
    {
        var course = CourseOf(new Selection(Store).PlayType);
        label.Text = course is { AuthorTime: > 0f } ? MedalTimes.All(course.AuthorTime) : "";
        // The race's tune is made while the card shows, so the race starts without waiting for it.
        if (course is not null) RaceSounds.Prepare(course.Theme);
    }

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
