/*
 * Starts a race on a player's course through PlayerCourseRace and steps the host so that the scene
 * is built before anything is read. One test covers a test drive from a checkpoint, the other that
 * a shipped race launched later isn't run on the player's course.
 */
using System.Numerics;
using Skyway.Game.editor;
using Skyway.Game.flow;
using Skyway.Game.race;
using Skyway.Game.state;

namespace Skyway.Game.Tests.editor;

public sealed class PlayerCourseRaceTests
{
    [Fact]
    public void A_test_drive_from_a_checkpoint_starts_on_its_respawn_runs_the_clock_keeps_nothing_and_goes_back_where_it_came_from()
    {
        var editor = Courses.Jumping();
        var course = editor.Laid.Course;
        using var game = new RaceFixture();
        PlayerCourseRace.Start(game.Host, course, testDrive: true, startCheckpoint: 2, returnScene: SceneNames.MainMenuScene);
        game.Host.Step();

        var respawn = course.Checkpoints[2].Respawn.Position;
        // The metre of tolerance leaves room for the car to move in the frame already run.
        Assert.True(Vector3.Distance(game.Car.Transform.Position, respawn) < 1f, $"car at {game.Car.Transform.Position}, respawn at {respawn}");
        Assert.Same(game.Race.currentLvlffff!.FindChild("Checkpoints")!.GetChild(2).GetChild(0), GameState.Of(game.Host).checkpointTransform);
        var records = game.Race.GetComponent<RaceRecords>()!;
        // Without a key the run has nowhere to store a record, though the course is known and the
        // clock shows.
        Assert.Null(records.Key);
        Assert.Same(course, records.Course);
        Assert.True(records.clockLabel!.SceneObject.ActiveSelf);

        game.Race.Next();
        game.Host.Step();
        Assert.Equal(SceneNames.MainMenuScene, game.Host.ActiveScene!.Name);
    }

    [Fact]
    public void A_shipped_race_after_a_player_s_course_plays_the_shipped_course_again()
    {
        using var game = new RaceFixture();
        PlayerCourseRace.Start(game.Host, Courses.Jumping().Laid.Course, testDrive: true);
        game.Host.Step();
        game.Launch("career:1:1");
        Assert.Equal("career-1-01", game.Race.GetComponent<RaceRecords>()!.Course!.Name);
        // The player's course must be cleared by the launch, or it would replace career-1-01.
        Assert.Null(game.Race.PlayerCourse);
    }
}
