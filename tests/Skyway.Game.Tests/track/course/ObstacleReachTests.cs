using System.Numerics;
using Skyway.CourseGen;
using Skyway.Game.track.course;

namespace Skyway.Game.Tests.track.course;

public class ObstacleReachTests
{
    /// <summary>How far in from the road's right edge the arm of a hung obstacle reaches at <paramref name="height"/> over the deck.</summary>
    private static float ReachAt(CoursePiece arm, float width, float height)
    {
        float r = arm.Size.X / 2f;
        float fromEdge = arm.Position.X - width / 2f; // negative: inside the road
        float drop = arm.Position.Y - height;
        float chord = MathF.Sqrt(MathF.Max(r * r - drop * drop, 0f));
        return chord - fromEdge;
    }

    // A hung arm takes the road it is given at a car's roof and less lower down, whether the arm is
    // at its shortest (2.5 m), its longest (6.5 m) or in between.
    [Theory]
    [InlineData(16f, 1.5f)]
    [InlineData(12f, 3.2f)]
    [InlineData(14f, 4.2f)]
    [InlineData(9f, 2.7f)]
    public void A_hung_arm_reaches_no_further_into_the_road_than_its_share_at_any_height_of_a_car(float width, float reach)
    {
        var d = new Draft();
        var s = new Sample(Vector3.Zero, 0f, 0f, width);
        Obstacles.Place(d, s, side: 1, reach, new ObstacleKind("hammerstandrotateanim", PieceShapes.Hammer, Mount.Cross));
        var arm = d.Pieces.Single(p => p.Kind == PieceKinds.Obstacle);

        Assert.Equal(reach, ReachAt(arm, width, 1.5f), 0.01f);
        foreach (float h in new[] { 0.2f, 0.6f, 1.0f })
            Assert.True(ReachAt(arm, width, h) <= reach + 0.01f, $"at {h} m the arm reaches {ReachAt(arm, width, h):0.00} m in, more than {reach} m");
    }
}
