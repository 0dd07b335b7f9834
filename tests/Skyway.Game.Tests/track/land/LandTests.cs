/*
 * Checks the terrain and scenery generated around the shipped courses, mostly by plan geometry on
 * the course data; one test builds a scene to inspect renderers and colliders. Deck reduces a
 * piece to its top corners and a rectangle seen from above, which Landing samples and
 * DistanceToDeck measures to. KeepsCrashDepth combines these with the terrain's height. Tests that
 * go through the whole catalogue run courses in parallel, so each course gets its own terrain and
 * the shared Shipped array is only read.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Physics;
using Skyway.Engine.Rendering;
using Skyway.Game.track.course;
using Skyway.Game.track.land;

namespace Skyway.Game.Tests.track.land;

public class LandTests
{
    private static readonly Course[] Shipped = [.. CourseCatalogue.Shipped.All];

    // A road piece's top corners from its own pose, and the rectangle a car may land in off it.
    private static (Vector3[] Top, Vector2 Centre, Vector2 Across, Vector2 Along, Vector2 Half) Deck(CoursePiece p)
    {
        var rotation = Transform.FromEuler(p.Rotation);
        var h = p.Size / 2f;
        // The half-size offsets are turned with the piece, so the corners of a pitched or banked
        // deck differ in height, and callers take the lowest.
        Vector3[] top = [.. new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) }.Select(c => p.Position + Vector3.Transform(new Vector3(c.Item1 * h.X, h.Y, c.Item2 * h.Z), rotation))];
        var across = Vector3.Transform(Vector3.UnitX, rotation);
        var along = Vector3.Transform(Vector3.UnitZ, rotation);
        // The axes are flattened to the ground plane and made unit length again, but the half
        // sizes are not shortened by the tilt. A ramp pitched 20° with a half length of 10 m
        // covers about 9.4 m in plan and is still treated as 10 m. Neither axis may point straight
        // up, or there is nothing to normalise.
        return (top, new(p.Position.X, p.Position.Z), Vector2.Normalize(new(across.X, across.Z)), Vector2.Normalize(new(along.X, along.Z)), new(h.X, h.Z));
    }

    private static IEnumerable<Vector2> Landing(CoursePiece p, float reach, float step)
    {
        var d = Deck(p);
        // With a half width of 6, a reach of 3 and a step of 2, this gives ten samples across,
        // from -9 to 9.
        for (float a = -d.Half.X - reach; a <= d.Half.X + reach; a += step)
            for (float b = -d.Half.Y - reach; b <= d.Half.Y + reach; b += step)
                yield return d.Centre + d.Across * a + d.Along * b;
    }

    private static float DistanceToDeck(CoursePiece p, Vector2 at)
    {
        var d = Deck(p);
        var o = at - d.Centre;
        // Each axis counts only what lies beyond the half size, so a point over the deck is at
        // distance 0. With halves of 6 and 20, a point 9 across and 24 along is 3 and 4 outside, 5
        // m away.
        float x = MathF.Max(MathF.Abs(Vector2.Dot(o, d.Across)) - d.Half.X, 0f), z = MathF.Max(MathF.Abs(Vector2.Dot(o, d.Along)) - d.Half.Y, 0f);
        return MathF.Sqrt(x * x + z * z);
    }

    private static void KeepsCrashDepth(Course course)
    {
        var terrain = Terrain.Of(course);
        foreach (var p in course.Pieces.Where(p => p.Kind is PieceKinds.Road or PieceKinds.Ramp))
        {
            // Measuring from the lowest corner makes the check strictest on sloped pieces.
            float deck = Deck(p).Top.Min(c => c.Y);
            foreach (var at in Landing(p, Terrain.EdgeReach, 2f))
            {
                // The sample is a plan point, so its Y is the world Z.
                float below = deck - terrain.HeightAt(at.X, at.Y);
                Assert.True(below >= CourseChecker.MinCrashDepth,
                    $"{course.Name}: the land at ({at.X:0.0}, {at.Y:0.0}) is {below:0.0} m under piece '{p.Id}'; at least {CourseChecker.MinCrashDepth} m");
            }
        }
    }

    [Fact]
    public void The_land_keeps_the_crash_depth_under_every_deck_of_every_course()
    {
        // Pins the catalogue's size, so the loop below cannot pass on an empty or shortened list.
        Assert.Equal(61, Shipped.Length);
        Parallel.ForEach(Shipped, KeepsCrashDepth);
    }

    [Fact]
    public void The_land_sinks_under_a_deck_even_where_the_ground_stands_too_high()
    {
        var course = CourseCatalogue.Shipped.Career(1, 1);
        var first = course.Pieces.First(p => p.Kind == PieceKinds.Road);
        // The ground piece lifted to 4 m under the first deck: the flat land would meet a falling car at once.
        var raised = course with
        {
            Pieces = [.. course.Pieces.Select(p => p.Shape == PieceShapes.Ground ? p with { Position = p.Position with { Y = first.Position.Y - 4f - p.Size.Y / 2f } } : p)],
        };
        var terrain = Terrain.Of(raised);
        // The ground piece's half height was subtracted from its centre, which puts its top
        // exactly 4 m below the first road piece's position.
        Assert.Equal(first.Position.Y - 4f, terrain.Ground, 3);
        KeepsCrashDepth(raised);
    }

    [Fact]
    public void The_land_rises_away_from_the_road_in_every_theme()
    {
        foreach (var theme in CourseThemes.ByMode)
        {
            var course = Shipped.First(c => c.Theme == theme);
            var terrain = Terrain.Of(course);
            float high = float.MinValue, low = float.MaxValue;
            for (int j = 0; j < terrain.Zs.Length; j++)
                for (int i = 0; i < terrain.Xs.Length; i++) (high, low) = (MathF.Max(high, terrain[i, j]), MathF.Min(low, terrain[i, j]));
            // The rise is taken from the flat ground level, not from the lowest hollow, so deep
            // water alone cannot satisfy it.
            Assert.True(high - terrain.Ground > 40f, $"{theme}: the land rises only {high - terrain.Ground:0} m");
            Assert.True(terrain.Xs[^1] - terrain.Xs[0] > 2f * Terrain.Reach, $"{theme}: the land stops short of the horizon");
            // A theme without water has a null level and skips this check.
            if (terrain.WaterLevel is { } water) Assert.True(low < water, $"{theme}: no hollow holds water");
        }
    }

    [Fact]
    public void Scenery_stands_off_the_road_and_under_the_decks_near_it_on_every_course()
    {
        Parallel.ForEach(Shipped, course =>
        {
            // The footprint comes first because both the terrain and the prop placement take it.
            var footprint = new CourseFootprint(course);
            var terrain = Terrain.Of(course, footprint);
            var props = PropPlacer.Place(course, footprint, terrain);
            // Also keeps the loop over props from passing with nothing to check.
            Assert.True(props.Count >= 250, $"{course.Name}: only {props.Count} pieces of scenery");
            var decks = course.Pieces.Where(p => p.Kind is PieceKinds.Road or PieceKinds.Ramp or PieceKinds.Rail).ToArray();
            foreach (var prop in props)
            {
                var at = new Vector2(prop.Foot.X, prop.Foot.Z);
                foreach (var p in decks)
                {
                    float distance = DistanceToDeck(p, at);
                    // Distance is measured to the prop's foot, so its radius is added to the
                    // margin.
                    Assert.True(distance >= prop.Radius + Terrain.EdgeReach, $"{course.Name}: a {prop.Kind} stands {distance:0.0} m off '{p.Id}'");
                    if (distance < PropPlacer.LowNearRoad)
                        Assert.True(prop.Top < Deck(p).Top.Min(c => c.Y), $"{course.Name}: a {prop.Kind} {distance:0} m off '{p.Id}' reaches over its deck");
                }
                // A prop passes each line point either by standing clear to the side or by having
                // its top more than 2 m below it, as under a raised road.
                foreach (var point in course.RacingLine)
                    Assert.True(Vector2.Distance(at, new(point.X, point.Z)) >= prop.Radius + course.RoadWidth / 2f + Terrain.EdgeReach || prop.Top < point.Y - 2f,
                        $"{course.Name}: a {prop.Kind} stands in the car's path at ({point.X:0}, {point.Z:0})");
                if (terrain.WaterLevel is { } water) Assert.True(prop.Foot.Y > water, $"{course.Name}: a {prop.Kind} stands in the water");
            }
        });
    }

    [Fact]
    public void The_land_is_drawn_only_in_the_rich_tier_and_has_no_collider()
    {
        using var host = TestHost.With(("Test", scene => CourseBuilder.Build(scene, CourseCatalogue.Shipped.Career(5, 1))));
        host.LoadSceneNow("Test");
        var root = host.ActiveScene!.Roots[0];
        var land = root.FindChild(LandBuilder.LandChild)!;
        var renderers = new List<MeshRenderer>();
        land.GetComponentsInChildren(renderers, includeInactive: true);
        // Assert.All passes on an empty list, so the list must be shown to hold something first.
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r => Assert.Equal(DetailTier.Rich, r.Detail));
        var colliders = new List<Collider>();
        land.GetComponentsInChildren(colliders, includeInactive: true);
        Assert.Empty(colliders);
        var ground = root.FindChild("Scenery")!.FindChild("Ground")!;
        // The flat ground is the counterpart of the land: its pieces are marked for the plain tier
        // only, so the two are not drawn together.
        Assert.All(ground.Children, c => Assert.Equal(DetailTier.PlainOnly, c.GetComponent<MeshRenderer>()!.Detail));
        Assert.NotEmpty(ground.Children);
    }
}
