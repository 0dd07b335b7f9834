using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Game.track.course;
using Skyway.Vehicles;

namespace Skyway.Game.Tests.track.course;

/// <summary>
/// The mistakes the courses forgive, driven: a car slid over a deck's edge, one running wide into the
/// outer rail of a bend, one that misses the park's first U-turn. Each is also driven on the same
/// course with the forgiving piece taken away, where the mistake does hold the car or win the race.
/// </summary>
public class ForgivingCourseDriveTests
{
    private static readonly Lazy<CourseCatalogue> Shipped = new(CourseCatalogue.LoadShipped);

    /// <summary>Drives a car from a pose on <paramref name="course"/> with what <paramref name="input"/> gives each step.</summary>
    private static (List<Vector3> Path, HashSet<string> Entered) Drive(Course course, Vector3 at, Quaternion rotation, Func<Vector3, DriveInput> input,
        float seconds, float topSpeed = 160f)
    {
        using var host = new HeadlessHost(new HostOptions { RethrowErrors = true, RandomSeed = 1 });
        CarController car = null!;
        TagRecorder tags = null!;
        host.Catalogue.Register("Drive", scene =>
        {
            scene.Instantiate(CourseBuilder.Build(scene, course), Vector3.Zero, Quaternion.Identity).SetActive(true);
            car = CarFactory.Build(scene, "Car", at, rotation, new CarSetup { TopSpeed = topSpeed });
            tags = car.SceneObject.AddComponent<TagRecorder>();
        });
        host.LoadSceneNow("Drive");
        var driver = ScriptedDriver.On(car);
        driver.TopSpeed = topSpeed;
        var path = new List<Vector3>();
        for (int step = 0; step < seconds * 60f; step++)
        {
            var here = car.Transform.Position;
            driver.Input = input(here);
            path.Add(here);
            host.Step(1);
        }
        return (path, [.. tags.FirstEntered.Keys]);
    }

    private static Course Without(Course c, Func<CoursePiece, bool> gone) => c with { Pieces = [.. c.Pieces.Where(p => !gone(p))] };

    // A straight deck of the start straight, with a shoulder on each side.
    private const string EdgeCourse = "career-2-06";
    private const string EdgeDeck = "road-02";

    private static bool RightShoulderOf(CoursePiece deck, CoursePiece p) =>
        p.Id.StartsWith("shoulder", StringComparison.Ordinal) && p.Position.X > deck.Position.X && MathF.Abs(p.Position.Z - deck.Position.Z) < 1f;

    /// <summary>How a car ends up, let down over the right edge of the deck with its centre <paramref name="inside"/>
    /// metres in from it, tilted out by <paramref name="roll"/>°, then driven 4 s: on along the road, back onto it,
    /// off the edge, or hung where it settled.</summary>
    private static string OverTheEdge(Course course, float inside, float roll, DriveInput input)
    {
        var deck = course.Pieces.Single(p => p.Id == EdgeDeck);
        float top = deck.Position.Y + deck.Size.Y / 2f;
        var at = new Vector3(deck.Position.X + deck.Size.X / 2f - inside, top + 0.3f, deck.Position.Z);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -roll * MathF.PI / 180f);
        int step = 0;
        var (path, _) = Drive(course, at, rotation, p => ++step < 90 ? default : input, 5.5f);
        var settled = path[89];
        var end = path[^1];
        return end.Y < top - 3f ? "fell" : Vector3.Distance(end, settled) > 1.5f ? "drove" : "hung";
    }

    public static TheoryData<float, float> EdgePoses() => new() { { 0.3f, 0f }, { 0.3f, 15f }, { 0.5f, 0f }, { 0.5f, 15f }, { 0.7f, 0f }, { 0.7f, 15f } };

    private static readonly DriveInput[] EdgeInputs = [new(-1f, 1f), new(0f, 1f), new(0f, -1f)]; // steering back in, straight on, reversing

    [Theory]
    [MemberData(nameof(EdgePoses))]
    public void A_car_slid_over_a_deck_edge_drives_back_on_or_falls_and_never_hangs_on_its_underside(float inside, float roll)
    {
        var course = Shipped.Value.All.Single(c => c.Name == EdgeCourse);
        foreach (var input in EdgeInputs)
            Assert.True(OverTheEdge(course, inside, roll, input) != "hung", $"{EdgeCourse} {EdgeDeck}: {inside} m in, {roll}° out, {input}: the car hangs on the edge");
    }

    [Fact]
    public void Without_its_shoulder_the_same_deck_edge_holds_a_car_hung()
    {
        var course = Shipped.Value.All.Single(c => c.Name == EdgeCourse);
        var deck = course.Pieces.Single(p => p.Id == EdgeDeck);
        var bare = Without(course, p => RightShoulderOf(deck, p));
        Assert.Equal(course.Pieces.Length - 1, bare.Pieces.Length);
        var hung = EdgePoses().SelectMany(pose => EdgeInputs.Select(input => OverTheEdge(bare, (float)pose[0], (float)pose[1], input))).Count(r => r == "hung");
        Assert.True(hung >= 3, $"only {hung} of the poses hang on the bare edge");
    }

    /// <summary>From 20 m before the first railed bend of career 1:1, a car holds its heading and the throttle
    /// on the outer side of the road, its centre <paramref name="inside"/> metres in from the edge, and runs wide into the rail: metres along the line it gets in 4 s past
    /// where the bend begins, and its speed at the end. Driven on <paramref name="driven"/>, the course or a
    /// changed copy of it.</summary>
    private static (float Past, float Speed) RunWide(Course course, Course driven, float inside)
    {
        var rail = course.Pieces.Single(p => p.Id == "rail-01");
        var flare = course.Pieces.Single(p => p.Id == "flare-01");
        var line = new LineCursor(course.RacingLine, fromAbove: false);
        float bend = line.Locate(flare.Position) + flare.Size.Z / 2f;
        var joint = line.PointAt(bend);
        var ahead = Vector3.Normalize(line.PointAt(bend) - line.PointAt(bend - 20f)) with { Y = 0f };
        var toRail = new Vector3(rail.Position.X - joint.X, 0f, rail.Position.Z - joint.Z);
        var outward = Vector3.Normalize(toRail - ahead * Vector3.Dot(toRail, ahead));
        float lateral = course.RoadWidth / 2f - inside;
        var start = joint - ahead * 20f + outward * lateral - Vector3.UnitY * 0.4f;
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-ahead.X, -ahead.Z));
        var (path, _) = Drive(driven, start, rotation, _ => new DriveInput(0f, 1f), 4f);
        float speed = Vector3.Distance(path[^1], path[^7]) * 10f;
        return (line.Locate(path[^1]) - bend, speed);
    }

    [Theory]
    [InlineData(1f)]   // its right wheels at the edge of the deck
    [InlineData(0.6f)]
    [InlineData(0.2f)] // half on the shoulder
    public void A_car_running_wide_into_the_start_of_an_outer_rail_scrapes_along_it_where_a_square_end_stops_it_dead(float inside)
    {
        var course = Shipped.Value.Career(1, 1);
        var (past, speed) = RunWide(course, course, inside);
        Assert.True(past > 0f && speed > 4f, $"{inside} m in from the edge, the car got {past:0.0} m past the start of the bend, at {speed:0.0} m/s");

        var square = Without(course, p => p.Id == "flare-01");
        var (stopped, still) = RunWide(course, square, inside);
        Assert.True(stopped < 0f && still < 1f, $"{inside} m in from the edge, against the square rail end the car got {stopped:0.0} m past the start of the bend, at {still:0.0} m/s");
    }

    /// <summary>A car that holds Up from the park's start, misses the first U-turn and, once past it, steers
    /// a little right: whether it touches the finish within 60 s.</summary>
    private static bool RollsOnToTheFinish(Course park, float topSpeed, float steer)
    {
        var start = park.Start.Car;
        var (_, entered) = Drive(park, start.Position, start.Orientation, p => new DriveInput(p.Z < -415f ? steer : 0f, 1f), 60f, topSpeed);
        return entered.Contains(CourseTags.Finish);
    }

    public static TheoryData<float, float> RollOns() => new() { { 60f, 0.1f }, { 60f, 0.2f }, { 90f, 0.2f }, { 90f, 0.3f }, { 120f, 0.2f } };

    [Theory]
    [MemberData(nameof(RollOns))]
    public void A_car_that_misses_the_parks_first_U_turn_and_rolls_on_does_not_reach_the_finish(float topSpeed, float steer)
    {
        Assert.False(RollsOnToTheFinish(Shipped.Value.Free, topSpeed, steer), $"at {topSpeed} km/h, steering {steer} after the U-turn, the car rolled on to the finish");
    }

    [Fact]
    public void Without_the_wall_and_the_first_banks_rail_rolling_on_wins_the_park()
    {
        var park = Shipped.Value.Free;
        var finish = park.Volumes.Single(v => v.Tag == CourseTags.Finish).Position;
        var open = Without(park, p => p.Kind == PieceKinds.Rail && (p.Size.X > 100f && p.Position.Z > finish.Z && p.Position.Z < finish.Z + 30f
            || p.Id.StartsWith("bankrail", StringComparison.Ordinal) && p.Position.X < -90f && p.Position.Z < -300f));
        Assert.Contains(RollOns(), roll => RollsOnToTheFinish(open, (float)roll[0], (float)roll[1]));
    }
}
