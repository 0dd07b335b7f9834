/*
 * Checks that courses from the shipped catalogue survive being built as a template and copied into
 * a race scene. PlaceCopy loads the template, instantiates it at the origin, activates the copy
 * and steps one frame; the tests then compare the copy with the course data, watch an obstacle
 * turn, and look at the brake zones on the two levels that switch them.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Game.selection;
using Skyway.Game.track;
using Skyway.Game.track.course;

namespace Skyway.Game.Tests.track.course;

public class CourseBuilderTests
{
    /// <summary>
    /// Loaded on first use and then shared by the tests, which only read it. A load that throws is
    /// remembered too, so each later use fails with the same exception.
    /// </summary>
    private static readonly Lazy<CourseCatalogue> Shipped = new(CourseCatalogue.LoadShipped);

    /// <summary>Every course, built as a template and copied to the origin as the race does:
    /// the markers, the tagged volumes with their first children, the retextured mountains and
    /// the moving pieces are all there, in the places the file gives.</summary>
    [Fact]
    public void Every_course_builds_into_a_template_whose_copy_carries_what_the_race_reads()
    {
        foreach (var course in Shipped.Value.All)
        {
            var (host, level) = PlaceCopy(course);
            var scene = host.ActiveScene!;
            var weather = level.GetChild(0);
            Assert.False(weather.ActiveSelf);
            Assert.Equal(course.Theme is CourseThemes.Snowy or CourseThemes.Rainy, weather.GetComponent<ParticleEmitter>() is not null);
            AssertPose(course.Start.Car, level.FindChild(CourseBuilder.CarStart)!, course.Name);
            AssertPose(course.Start.Camera, level.FindChild(CourseBuilder.CameraStart)!, course.Name);
            Assert.Equal(course.Start.Opponent is not null, level.FindChild(CourseBuilder.OpponentStart) is not null);

            // The counts match only if the lookup returns the copy's volumes without the
            // template's as well. Brake zones are not counted here.
            foreach (var tag in CourseTags.VolumeTags.Where(t => t != CourseTags.BrakeZone))
                Assert.True(course.Volumes.Count(v => v.Tag == tag) == Tagged(scene, tag).Count, $"{course.Name}: \"{tag}\" volumes");
            foreach (var finish in Tagged(scene, CourseTags.Finish).Concat(Tagged(scene, CourseTags.OpponentFinish)))
            {
                var party = finish.GetChild(0);
                Assert.False(party.ActiveSelf);
                Assert.NotNull(party.GetComponent<ParticleEmitter>());
            }
            var savepoints = Tagged(scene, CourseTags.Savepoint);
            Assert.Equal(course.Checkpoints.Length, savepoints.Count);
            // Comparing by index also requires the savepoints to be found in the order of the
            // course's checkpoints.
            for (int i = 0; i < savepoints.Count; i++)
                AssertPose(course.Checkpoints[i].Respawn, savepoints[i].GetChild(0), course.Name);

            var mountains = Tagged(scene, CourseTags.RetexturedScenery);
            Assert.Equal(course.Pieces.Count(p => p.Kind == PieceKinds.Mountain), mountains.Count);
            Assert.All(mountains, m => Assert.NotNull(m.GetComponent<MeshRenderer>()));

            var obstacles = level.FindChild("Obstacles")!.Children;
            Assert.Equal(course.Pieces.Count(p => p.Kind == PieceKinds.Obstacle), obstacles.Count);
            // Single throws unless exactly one piece has the obstacle's name as its Id, so Ids
            // must be unique within a course.
            Assert.All(obstacles, o => Assert.Contains(o.Components, c => c.GetType().Name == course.Pieces.Single(p => p.Id == o.Name).Rotator));
            host.Dispose();
        }
    }

    [Fact]
    public void A_placed_obstacle_turns_about_its_class_axis_and_a_fan_keeps_its_editor_speed()
    {
        var course = Shipped.Value.Career(1, 1);
        var (host, level) = PlaceCopy(course);
        var fan = course.Pieces.First(p => p.Rotator == "fananim");
        var obj = level.FindChild($"Obstacles/{fan.Id}")!;
        Assert.Equal(fan.Speed, obj.GetComponent<fananim>()!.speed);
        var before = obj.Transform.Rotation;
        host.Step(30);
        var turn = Quaternion.Inverse(before) * obj.Transform.Rotation;
        // The vector part's length is the sine of half the angle, so this yields 0 to 180 degrees
        // without a sign. The clamp keeps a length rounded just above 1 from turning Asin into
        // NaN.
        float degrees = 2f * MathF.Asin(Math.Clamp(new Vector3(turn.X, turn.Y, turn.Z).Length(), 0f, 1f)) * 180f / MathF.PI;
        // Thirty frames at 60 a second give half the speed in degrees, within 5%: a speed of 90
        // must turn 42.75 to 47.25. The speed must be positive, or the bounds would be reversed.
        Assert.InRange(degrees, fan.Speed!.Value * 0.5f * 0.95f, fan.Speed!.Value * 0.5f * 1.05f); // half a second
        Assert.True(MathF.Abs(turn.Y) > 0.99f * new Vector3(turn.X, turn.Y, turn.Z).Length(), "not about its own Y");
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(8, true)]
    public void The_brake_zone_switch_of_its_own_multiplayer_level_acts_at_the_start(int level, bool zonesOn)
    {
        var (host, copy) = PlaceCopy(Shipped.Value.Multi(level), multiLevel: level);
        // The switched zones sit one level deeper than the others, under a child named brake_zone.
        // Single demands exactly one such group on these levels, and the ChildCount test keeps
        // GetChild(0) off empty children.
        var zones = copy.FindChild("BrakeZones")!.Children.Single(c => c.ChildCount > 0 && c.GetChild(0).Name == "brake_zone").GetChild(0);
        Assert.Equal(zonesOn, zones.ActiveSelf);
        // Assert.All passes on an empty list, so the zones must first be shown to exist.
        Assert.True(zones.ChildCount > 0);
        Assert.All(zones.Children, z => Assert.Equal(CourseTags.BrakeZone, z.Tag));
        host.Dispose();
    }

    /// <param name="multiLevel">The multiplayer level the game has chosen (the brake-zone switches read it).</param>
    private static (HeadlessHost, SceneObject) PlaceCopy(Course course, int multiLevel = 0)
    {
        SceneObject copy = null!;
        var host = TestHost.With(("Test", scene => CourseBuilder.Build(scene, course)));
        // Set before the load and the step below, because the switches read it when the race
        // starts.
        LevelSelection.multilvlno = multiLevel;
        host.LoadSceneNow("Test");
        var template = host.ActiveScene!.Roots[0];
        copy = host.ActiveScene.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        copy.SetActive(true);
        host.Step();
        return (host, copy);
    }

    private static List<SceneObject> Tagged(Scene scene, string tag)
    {
        var found = new List<SceneObject>();
        scene.FindAllWithTag(tag, found);
        return found;
    }

    private static void AssertPose(CoursePose pose, SceneObject marker, string course)
    {
        Assert.True((marker.Transform.Position - pose.Position).Length() < 1e-3f, $"{course}: {marker.Name} at {marker.Transform.Position}, not {pose.Position}");
        // A quaternion and its negative are the same rotation, hence the absolute value. The limit
        // of 0.9999 allows about 1.6 degrees of difference.
        Assert.True(MathF.Abs(Quaternion.Dot(marker.Transform.Rotation, pose.Orientation)) > 0.9999f, $"{course}: {marker.Name} turned wrong");
    }
}
