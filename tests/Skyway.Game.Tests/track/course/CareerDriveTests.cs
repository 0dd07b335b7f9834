using Skyway.Game.state;
using Skyway.Game.track.course;

namespace Skyway.Game.Tests.track.course;

/// <summary>Every career course driven headless by the autopilot in the free car, as the race places
/// it: the car must reach "Finish" without touching "Crash". One class per mode, so the modes drive
/// side by side.</summary>
public abstract class CareerDriveTests(int mode)
{
    public static TheoryData<int> Levels() => [.. Enumerable.Range(1, Career.LevelsPerMode)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_autopilot_wins_every_course_of_the_mode(int level)
    {
        var course = CourseCatalogue.Shipped.Career(mode, level);
        var run = CourseDrive.Run(course, carTopSpeed: AutopilotDriveTests.FreeCar);
        Assert.True(run.Won, $"{course.Name}: {run.Ending}\n    {run.Trace}");
    }
}

public sealed class NightCourseDriveTests() : CareerDriveTests(1);

public sealed class CityCourseDriveTests() : CareerDriveTests(2);

public sealed class SnowyCourseDriveTests() : CareerDriveTests(3);

public sealed class RainyCourseDriveTests() : CareerDriveTests(4);

public sealed class DesertCourseDriveTests() : CareerDriveTests(5);
