using Skyway.Engine.Core;
using Skyway.Game.track.course;

namespace Skyway.Game.race;

/// <summary>
/// A player's course for the race to play in place of the one its play type picks, set before the race
/// scene loads and kept through its restarts. With no <see cref="RecordKey"/> it is a test drive:
/// the clock runs and nothing is recorded. A player's course pays no coins and opens nothing.
/// </summary>
public sealed class PlayerCourseSlot
{
    public static PlayerCourseSlot Of(GameHost host) => host.State.Get<PlayerCourseSlot>();

    /// <summary>The course to race; null for the shipped courses.</summary>
    public Course? Course { get; private set; }

    /// <summary>The key its records and ghost are kept under; null for a test drive.</summary>
    public string? RecordKey { get; private set; }

    /// <summary>The checkpoint (by number from 0) the car starts at; −1 for the start.</summary>
    public int StartCheckpoint { get; private set; } = -1;

    /// <summary>The scene the race's Next and menu buttons go back to (the editor's); null for the main menu.</summary>
    public string? ReturnScene { get; private set; }

    public bool TestDrive => Course is not null && RecordKey is null;

    public void Set(Course course, string? recordKey, int startCheckpoint = -1, string? returnScene = null)
    {
        Course = course;
        RecordKey = recordKey;
        StartCheckpoint = startCheckpoint < course.Checkpoints.Length ? startCheckpoint : -1;
        ReturnScene = returnScene;
    }

    public void Clear()
    {
        Course = null;
        RecordKey = null;
        StartCheckpoint = -1;
        ReturnScene = null;
    }
}
