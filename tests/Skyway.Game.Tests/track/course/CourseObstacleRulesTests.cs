using System.Numerics;
using Skyway.CourseGen;
using Skyway.Game.track.course;

namespace Skyway.Game.Tests.track.course;

public class CourseObstacleRulesTests
{
    private const string File = "career-2-06.json";

    /// <summary>The course, the index of the racing line's point nearest the first obstacle of its second group
    /// (box-03, 20 m after the checkpoint it waits at), and that obstacle.</summary>
    private static (Course Course, int Near, CoursePiece First) Fixture()
    {
        var c = RoadCourse.Career(2, 6) with { AuthorTime = 60f }; // the generator races it in; any will do here
        var first = c.Pieces.Single(p => p.Id == "box-03");
        int near = NearestPoint(c, first.Position);
        return (c, near, first);
    }

    private static int NearestPoint(Course c, Vector3 p) =>
        c.RacingLine.Select((q, i) => (q, i)).MinBy(x => Vector2.DistanceSquared(new(x.q.X, x.q.Z), new(p.X, p.Z))).i;

    /// <summary>A bar hung over the racing line, spinning across the road: its sweep crosses the car's path.</summary>
    private static CoursePiece BarOverLine(Vector3 onLine, float heading, string id)
    {
        const float r = 3f;
        return new CoursePiece
        {
            Id = id,
            Kind = PieceKinds.Obstacle,
            Shape = PieceShapes.Bar,
            Rotator = "rodhurdlerotateanim",
            Material = CourseMaterials.Hazard,
            Position = onLine + Vector3.UnitY * (r + 0.3f - 0.5f),
            Rotation = new Vector3(0f, heading, 0f),
            Size = ObstacleShapes.Size(PieceShapes.Bar, r),
        };
    }

    /// <summary>A saw disc standing on the deck at the racing line: its disc is in the way at every moment.</summary>
    private static CoursePiece CogOnLine(Vector3 onLine, float heading) => new()
    {
        Id = "cog-test",
        Kind = PieceKinds.Obstacle,
        Shape = PieceShapes.Cog,
        Rotator = "sawcogtrack4anim",
        Material = CourseMaterials.Hazard,
        Position = onLine - Vector3.UnitY * 0.5f,
        Rotation = new Vector3(0f, heading, 0f),
        Size = ObstacleShapes.Size(PieceShapes.Cog, 3f),
    };

    private static Course Changed(string fault)
    {
        var (c, near, first) = Fixture();
        float heading = first.Rotation.Y;
        var forward = Compass.Forward(heading);
        var after = c.RacingLine[near + 2];
        return fault switch
        {
            // The checkpoint the group waits at, moved in among its obstacles.
            "no checkpoint before the group" => c with
            {
                Checkpoints = [.. c.Checkpoints.Select(cp => NearestPoint(c, cp.Position) is int i && i <= near && i >= near - 12
                    ? cp with { Position = cp.Position + forward * 23f } : cp)],
            },
            "two sweeps too close to wait between" => c with
            {
                Pieces = [.. c.Pieces, BarOverLine(after, heading, "bar-test1"), BarOverLine(after + forward * 4f, heading, "bar-test2")],
            },
            "a disc always on the line" => c with { Pieces = [.. c.Pieces, CogOnLine(after, heading)] },
            "two sweeps with room between" => c with
            {
                Pieces = [.. c.Pieces, BarOverLine(after, heading, "bar-test1"), BarOverLine(after + forward * 10f, heading, "bar-test2")],
            },
            "a disc far off the road" => c with { Pieces = [.. c.Pieces, CogOnLine(after + Compass.Right(heading) * 30f, heading)] },
            _ => throw new ArgumentException(fault),
        };
    }

    [Theory]
    [InlineData("no checkpoint before the group", "no checkpoint in the 60 m of racing line before piece", "'box-03'")]
    [InlineData("two sweeps too close to wait between", "'bar-test2': a car waiting on the racing line before its sweep", "'bar-test1'")]
    [InlineData("a disc always on the line", "'cog-test' stands on the racing line at every moment", "gap to wait for")]
    [InlineData("two sweeps with room between", null, null)]
    [InlineData("a disc far off the road", null, null)]
    public void Moving_obstacles_leave_a_checkpoint_before_them_and_room_to_wait_clear_of_every_sweep(string fault, string? says, string? names)
    {
        var course = Changed(fault);
        if (says is null)
        {
            CourseChecker.Check(course, File);
            return;
        }
        string message = Assert.Throws<CourseFormatException>(() => CourseChecker.Check(course, File)).Message;
        Assert.StartsWith(File, message);
        Assert.Contains(says, message);
        Assert.Contains(names!, message);
    }
}
