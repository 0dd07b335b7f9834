using System.Numerics;
using Skyway.Engine.Core;

namespace Skyway.Vehicles.Tests;

public class LineCursorTests
{
    // Straight north 100 m in segments of 10, 25 and 65 m.
    private static readonly Vector3[] Straight = [new(0f, 0f, 0f), new(0f, 0f, -10f), new(0f, 0f, -35f), new(0f, 0f, -100f)];

    [Fact]
    public void On_a_straight_line_a_car_s_place_gives_its_metres_along_and_points_ahead_across_segment_ends_and_at_the_line_s_end()
    {
        var line = new LineCursor(Straight);
        Assert.Equal(100f, line.Length, 3);

        var car = new Vector3(3f, 0f, -20f); // 3 m off the line, on its second segment
        line.Advance(car, 4);
        Assert.Equal(1, line.Segment);
        Assert.Equal(0.4f, line.Progress(car), 4);
        Assert.Equal(20f, line.Along(car), 3);
        AssertNear(new Vector3(0f, 0f, -25f), line.PointAhead(car, 5f));
        AssertNear(new Vector3(0f, 0f, -50f), line.PointAhead(car, 30f)); // over the end of the segment
        AssertNear(new Vector3(0f, 0f, -100f), line.PointAhead(car, 500f)); // no further than the line
        Assert.False(line.PastEnd(car));

        var beyond = new Vector3(1f, 0f, -104f);
        line.Advance(beyond, 4);
        Assert.Equal(2, line.Segment);
        Assert.True(line.PastEnd(beyond));
        Assert.Equal(100f, line.Along(beyond), 3);
        AssertNear(new Vector3(0f, 0f, -100f), line.PointAhead(beyond, 10f));

        Assert.Equal(70f, line.Locate(new Vector3(2f, 0f, -70f)), 3);
        AssertNear(new Vector3(0f, 0f, -60f), line.PointAt(60f));
        AssertNear(Straight[0], line.PointAt(-5f));
        AssertNear(Straight[^1], line.PointAt(150f));
    }

    [Theory]
    [InlineData(true, 0.5f, 5f)]  // seen from above: the point under the car
    [InlineData(false, 0.7f, 7f)] // in space: the nearest point
    public void A_car_above_a_climbing_segment_is_placed_from_above_or_in_space_as_the_cursor_is_made(bool fromAbove, float progress, float height)
    {
        var line = new LineCursor([new Vector3(0f, 0f, 0f), new Vector3(0f, 10f, -20f)], fromAbove: fromAbove);
        var car = new Vector3(0f, 15f, -10f);
        Assert.Equal(progress, line.Progress(0, car), 4);
        Assert.Equal(height, line.NearestOn(0, car).Y, 3);
    }

    [Theory]
    [InlineData(1f)]  // bending right
    [InlineData(-1f)] // its mirror, bending left
    public void A_bend_s_curvature_is_one_over_its_radius_signed_by_its_side_and_a_corner_turns_by_its_angle(float side)
    {
        // 30 m north, a quarter circle of 40 m radius drawn every 10°, then 30 m on.
        const float radius = 40f;
        var points = new List<Vector3>();
        for (int z = 30; z > 0; z -= 10) points.Add(new Vector3(0f, 0f, z));
        for (int a = 0; a <= 90; a += 10)
        {
            float t = a * MathF.PI / 180f;
            points.Add(new Vector3(side * (radius - radius * MathF.Cos(t)), 0f, -radius * MathF.Sin(t)));
        }
        for (int x = 10; x <= 30; x += 10) points.Add(new Vector3(side * (radius + x), 0f, -radius));
        var line = new LineCursor(points.ToArray());

        for (int i = 6; i <= 9; i++) // well inside the arc
        {
            var bend = line.Bend(i, 2);
            Assert.Equal(side / radius, bend.Curvature, 0.01f / radius);
            Assert.Equal(radius, bend.Radius, 0.4f);
        }
        Assert.Equal(0f, line.Bend(1, 1).Turn, 4); // on the straight before it
        Assert.Equal(side * MathF.PI / 18f, line.Corner(5).Turn, 3); // 10° at each point of the arc
        Assert.Equal(0f, line.Corner(1).Turn, 3);

        var corner = new LineCursor([new Vector3(0f, 0f, 20f), new Vector3(0f, 3f, 0f), new Vector3(side * 15f, 3f, 0f)]).Corner(1);
        Assert.Equal(side * MathF.PI / 2f, corner.Turn, 4);
        Assert.Equal(20f, corner.In, 3); // measured from above: the climb does not count
        Assert.Equal(15f, corner.Out, 3);
    }

    // North 100 m, a tight turn, south 100 m, the legs 12 m apart.
    private static Vector3[] Hairpin()
    {
        var points = new List<Vector3>();
        for (int z = 0; z <= 100; z += 5) points.Add(new Vector3(0f, 0f, -z));
        for (int a = 30; a < 180; a += 30) points.Add(new Vector3(6f - 6f * MathF.Cos(a * MathF.PI / 180f), 0f, -100f - 6f * MathF.Sin(a * MathF.PI / 180f)));
        for (int z = 100; z >= 0; z -= 5) points.Add(new Vector3(12f, 0f, -z));
        return points.ToArray();
    }

    // The turn's length: six chords of 30° of a 6 m circle.
    private static readonly float HairpinTurn = 6f * 12f * MathF.Sin(MathF.PI / 12f);

    [Fact]
    public void A_car_sought_along_a_hairpin_stays_on_its_own_leg_where_the_other_leg_is_nearer()
    {
        var line = new LineCursor(Hairpin(), fromAbove: false);

        // Drifting wide on the way up, nearer the other leg than its own.
        foreach (var (position, along) in new[] { (new Vector3(2f, 0f, -20f), 20f), (new Vector3(7f, 0f, -40f), 40f), (new Vector3(7.5f, 0f, -60f), 60f) })
            Assert.Equal(along, line.Seek(position), 0.5f);
        // Round the turn and drifting wide on the way down.
        foreach (var (position, along) in new[] { (new Vector3(12f, 0f, -96f), 100f + HairpinTurn + 4f), (new Vector3(4.5f, 0f, -80f), 100f + HairpinTurn + 20f) })
            Assert.Equal(along, line.Seek(position), 0.5f);
        // Put back far behind (a respawn): found again on the whole line.
        Assert.Equal(10f, line.Seek(new Vector3(0f, 0f, -10f)), 0.5f);
    }

    [Fact]
    public void A_driver_advancing_along_a_hairpin_keeps_its_leg_where_the_whole_line_s_nearest_segment_is_on_the_other()
    {
        var line = new LineCursor(Hairpin());
        var wide = new Vector3(7.5f, 0f, -60f);
        Assert.Equal(100f + HairpinTurn + 40f, line.AlongOn(line.NearestSegment(wide), wide), 0.5f); // the other leg

        for (int z = 0; z <= 60; z += 2) line.Advance(new Vector3(z < 50 ? 0.5f : 7.5f, 0f, -z), 4);
        Assert.Equal(60f, line.Along(wide), 0.5f);
        AssertNear(new Vector3(0f, 0f, -70f), line.PointAhead(wide, 10f), 0.01f);

        // On round the turn: ahead across it, then down the other leg.
        for (int z = 60; z <= 100; z += 2) line.Advance(new Vector3(0.5f, 0f, -z), 4);
        var down = line.PointAhead(new Vector3(0f, 0f, -100f), HairpinTurn + 10f);
        AssertNear(new Vector3(12f, 0f, -90f), down, 0.05f);
    }

    [Fact]
    public void On_a_looped_path_the_place_moves_with_the_path_s_object_counts_laps_and_looks_ahead_round_the_join()
    {
        // A square loop turning right at each corner, on an object moved away from the origin.
        Vector3[] corners = [new(0f, 0f, 0f), new(0f, 0f, -40f), new(40f, 0f, -40f), new(40f, 0f, 0f)];
        using var host = TestHost.Loaded(s =>
        {
            var obj = s.CreateObject("line");
            obj.Transform.Position = new Vector3(100f, 5f, 0f);
            obj.AddComponent<WaypointPath>().points.AddRange(corners);
        });
        var path = host.ActiveScene!.Find("line")!.GetComponent<WaypointPath>()!;
        var line = new LineCursor(path);
        var offset = new Vector3(100f, 5f, 0f);
        Assert.Equal(160f, line.Length, 3);

        for (int lap = 0; lap < 2; lap++)
            for (int side = 0; side < 4; side++)
                for (int m = 0; m < 40; m += 4)
                    line.Advance(offset + Vector3.Lerp(corners[side], corners[(side + 1) % 4], m / 40f), 4);
        Assert.Equal(1, line.Lap);
        Assert.Equal(3, line.Segment);
        line.Advance(offset + new Vector3(0f, 0f, -1f), 4);
        Assert.Equal(2, line.Lap);
        Assert.Equal(0, line.Segment);

        var onJoin = offset + new Vector3(5f, 0f, 0f);
        line.Find(onJoin);
        Assert.Equal(3, line.Segment);
        AssertNear(offset + new Vector3(0f, 0f, -5f), line.PointAhead(onJoin, 10f));
        Assert.Equal(MathF.PI / 2f, line.Corner(0).Turn, 4);
        Assert.Equal(MathF.PI / 2f / 40f, line.Bend(0, 1).Curvature, 5); // a quarter turn between the middles of the sides
    }

    [Fact]
    public void Following_a_car_every_step_allocates_nothing()
    {
        var line = new LineCursor(Hairpin());
        var strip = new LineCursor(Hairpin(), fromAbove: false);
        line.Advance(Vector3.Zero, 4);
        strip.Seek(Vector3.Zero);
        float sum = 0f;
        Assert.Equal(0, SteadyAllocations.Of(() =>
        {
            for (int z = 0; z <= 100; z++)
            {
                var car = new Vector3(0.5f, 0f, -z);
                line.Advance(car, 4);
                sum += line.PointAhead(car, 15f).Z + line.Along(car) + line.Bend(line.Segment + 1, 2).Curvature
                    + line.Corner(line.Segment + 1).Turn + line.PointUnder(car, 3, 1).Y + strip.Seek(car);
            }
        }));
        Assert.True(float.IsFinite(sum));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float within = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"expected {expected}, got {actual}");
}
