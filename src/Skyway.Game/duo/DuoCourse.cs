using Skyway.Engine.Storage;
using Skyway.Game.state;
using Skyway.Game.track.course;

namespace Skyway.Game.duo;

/// <summary>A course two players can race: a career level, a multiplayer level, the free park, or a player's own course.</summary>
/// <param name="PlayType">The play type the course belongs to (<see cref="state.PlayType"/>).</param>
/// <param name="Mode">Career mode 1 … 5; 0 otherwise.</param>
/// <param name="Level">Level 1 … 10; 0 for the park.</param>
/// <param name="Own">A player's own course (from the course editor's files); null for a shipped one.</param>
public readonly record struct DuoCourse(int PlayType, int Mode, int Level, Course? Own = null)
{
    public static readonly DuoCourse FreePark = new(state.PlayType.FreeDrive, 0, 0);

    private static readonly string[] ModeTitles = ["", "NIGHT", "CITY", "SNOWY", "RAINY", "DESERT"];

    public static DuoCourse CareerLevel(int mode, int level) => new(state.PlayType.Career, mode, level);

    public static DuoCourse MultiLevel(int level) => new(state.PlayType.Multiplayer, 0, level);

    /// <summary>A player's own course, raced as it is (a two-player race keeps no records of it).</summary>
    public static DuoCourse OwnCourse(Course course) => new(state.PlayType.FreeDrive, 0, 0, course);

    /// <summary>The course's file.</summary>
    public Course Course => Own ?? PlayType switch
    {
        state.PlayType.Career => CourseCatalogue.Shipped.Career(Mode, Level),
        state.PlayType.Multiplayer => CourseCatalogue.Shipped.Multi(Level),
        _ => CourseCatalogue.Shipped.Free,
    };

    /// <summary>Its name on the set-up screen and the end panel: "CITY 3", "MULTIPLAYER 7", "FREE PARK".</summary>
    public string Title => Own is { } own ? own.Name.ToUpperInvariant() : PlayType switch
    {
        state.PlayType.Career => $"{ModeTitles[Mode]} {Level}",
        state.PlayType.Multiplayer => $"MULTIPLAYER {Level}",
        _ => "FREE PARK",
    };

    /// <summary>Two lanes of its own: the multiplayer courses start and finish a lane per car.</summary>
    public bool HasTwoLanes => Own is { } own ? own.Start.Opponent is not null : PlayType == state.PlayType.Multiplayer;

    /// <summary>The look of its world: its career world's, a player's course's own, else the city's.</summary>
    public string Theme => Own?.Theme ?? (PlayType == state.PlayType.Career ? CourseThemes.OfMode(Mode) : CourseThemes.City);

    /// <summary>Every course the profile has opened, in the order the set-up screen steps through them:
    /// the park, then each open career world's levels up to the one after the last won, then
    /// multiplayer's likewise once it is open.</summary>
    public static List<DuoCourse> Unlocked(PreferencesStore store)
    {
        var progress = new Progress(store);
        var open = new List<DuoCourse> { FreePark };
        if (progress.IsCareerOpen)
            for (int mode = Career.FirstMode; mode <= Career.LastMode; mode++)
            {
                if (!progress.IsModeOpen(mode)) continue;
                int last = Math.Clamp(progress.LevelsCompleted(mode) + 1, 1, Career.LevelsPerMode);
                for (int level = 1; level <= last; level++) open.Add(CareerLevel(mode, level));
            }
        if (progress.IsMultiplayerOpen)
        {
            int last = Math.Clamp(progress.LevelsCompletedMulti + 1, 1, Career.LevelsPerMode);
            for (int level = 1; level <= last; level++) open.Add(MultiLevel(level));
        }
        return open;
    }
}
