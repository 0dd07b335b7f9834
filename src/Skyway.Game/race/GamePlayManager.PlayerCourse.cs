using Skyway.Game.track.course;

namespace Skyway.Game.race;

public sealed partial class GamePlayManager
{
    /// <summary>The player's course this race plays, if it plays one (see <see cref="PlayerCourseSlot"/>).</summary>
    public Course? PlayerCourse => PlayerCourseSlot.Of(Host).Course;

    /// <summary>Builds the player's course into the race, in its theme's look, and puts the car and the
    /// camera on its start, or on the respawn of the checkpoint a test drive starts from.</summary>
    private void SpawnOnPlayerCourse(PlayerCourseSlot slot)
    {
        var course = slot.Course!;
        var level = CourseBuilder.Build(Scene, course);
        var checkpoints = level.FindChild("Checkpoints")!;
        foreach (var savepoint in checkpoints.Children) savepoint.AddComponent<Checkpoint>();
        level.SetActive(true);
        currentLvlffff = level;
        int mode = Array.IndexOf(CourseThemes.ByMode, course.Theme) + 1;
        SwitchWeatherDressing(level, mode);
        CopyPose(level.FindChild(CourseBuilder.CarStart)!, PlayerCar);
        CopyPose(level.FindChild(CourseBuilder.CameraStart)!, _camera);
        if (slot.StartCheckpoint >= 0 && slot.StartCheckpoint < checkpoints.ChildCount)
        {
            // The checkpoints behind are passed already; a respawn goes back to this one.
            for (int i = 0; i <= slot.StartCheckpoint; i++) checkpoints.GetChild(i).SetActive(false);
            var respawn = checkpoints.GetChild(slot.StartCheckpoint).GetChild(0);
            CopyPose(respawn, PlayerCar);
            checkpointTransform = respawn;
            var behind = respawn.Transform.Position - respawn.Transform.Forward * 8.5f + System.Numerics.Vector3.UnitY * 3f;
            _camera.Transform.SetPositionAndRotation(behind, respawn.Transform.Rotation);
        }
        SetEnvironment(mode);
        SetThemeAir(course.Theme);
    }
}
