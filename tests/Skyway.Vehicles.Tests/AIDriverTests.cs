/*
 * Drives AI cars over roads built in code and checks lapping, handing back control, top speed and
 * brake zones. Loop builds an elevated square circuit whose driver starts disabled; Straightaway
 * builds a long open road whose driver is left as created. The tests step the host through Run,
 * whose callback samples the car before each step and ends the run by returning true. Worst or
 * best values gathered there are asserted afterwards.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Physics;
using Skyway.Vehicles;

namespace Skyway.Vehicles.Tests;

public class AIDriverTests
{
    private const float Half = 40f;      // the loop is a square of 80 m sides
    private const float Width = 9f;
    private const float Height = 10f;

    /// <summary>An elevated square loop of road with a waypoint at each of its four corners, and an AI car on it.</summary>
    private static HeadlessHost Loop(float topSpeed = 160f, bool player = false)
    {
        return TestHost.Loaded(s =>
        {
            Vector3[] corners = [new(-Half, Height, Half), new(-Half, Height, -Half), new(Half, Height, -Half), new(Half, Height, Half)];
            for (int i = 0; i < 4; i++)
            {
                var a = corners[i];
                // The modulo joins the last corner to the first, closing the square.
                var b = corners[(i + 1) % 4];
                var dir = Vector3.Normalize(b - a);
                // Both ends run half a width past the corners so that neighbouring slabs overlap
                // and leave no notch. Side 0 joins z = 40 to z = -40 but is laid from 44.5 to
                // -44.5.
                Track.Road(s, $"side{i}", a - dir * (Width * 0.5f), b + dir * (Width * 0.5f), Width);
            }
            var path = s.CreateObject("line").AddComponent<WaypointPath>();
            path.points.AddRange(corners);
            // Starts halfway along side 0, facing -Z towards the second corner.
            var car = Track.Car(s, "car", new Vector3(-Half, Height, 0f), player: player);
            var ai = car.SceneObject.AddComponent<AIDriver>();
            ai.path = path;
            ai.topSpeed = topSpeed;
            ai.Enabled = false;
        });
    }

    /// <summary>
    /// A point must be above y = 9, inside the outer square of ±44.5 and within 4.5 m of a side's
    /// centre line. So (36, 10, 0) is on the road, being 4 m from the line x = 40, while (0, 10, 0)
    /// is in the hole. Without the outer limits, (40, 10, 100) would pass.
    /// </summary>
    private static bool OnRoad(Vector3 p) =>
        p.Y > Height - 1f && MathF.Abs(p.X) < Half + Width / 2 && MathF.Abs(p.Z) < Half + Width / 2
        && (MathF.Abs(MathF.Abs(p.X) - Half) < Width / 2 || MathF.Abs(MathF.Abs(p.Z) - Half) < Width / 2);

    [Fact]
    public void The_AI_driver_stands_still_until_enabled_then_laps_a_four_corner_loop_three_times_without_leaving_the_road()
    {
        var host = Loop();
        var car = host.Find("car");
        var ai = car.GetComponent<AIDriver>()!;
        host.StepSeconds(2f);
        Assert.InRange(car.SpeedKmh, -0.5f, 0.5f);

        ai.Enabled = true;
        var left = new List<Vector3>();
        float fastest = 0f;
        host.Run(180f, () =>
        {
            var p = car.Transform.Position;
            if (!OnRoad(p)) left.Add(p);
            fastest = MathF.Max(fastest, car.SpeedKmh);
            // Ends at the third lap or the first sample off the road, so a car that falls isn't
            // simulated for the remaining time.
            return ai.Lap >= 3 || left.Count > 0;
        });
        Assert.Empty(left);
        Assert.Equal(3, ai.Lap);
        Assert.True(fastest > 70f, $"crawled round at {fastest:0} km/h at best");
    }

    [Fact]
    public void Disabling_the_driver_hands_the_car_back_and_it_pulls_up()
    {
        var host = Straightaway(topSpeed: 120f);
        var car = host.Find("car");
        var ai = car.GetComponent<AIDriver>()!;
        ai.Enabled = true;
        host.StepSeconds(4f);
        Assert.Same(ai, car.Driver);
        ai.Enabled = false;
        // No frame is run in between, so disabling must release the car at once. The car isn't
        // player controlled either, so it then has no source of input.
        Assert.Null(car.Driver);
        host.StepSeconds(5f);
        Assert.InRange(car.SpeedKmh, -1f, 1f);
    }

    /// <summary>A long straight road with an AI car driving down its open path.</summary>
    private static HeadlessHost Straightaway(float topSpeed) => TestHost.Loaded(s =>
    {
        // The slab begins 10 m behind the start, so the whole car has ground under it.
        Track.Road(s, "road", new Vector3(0f, 0f, 10f), new Vector3(0f, 0f, -2500f), 12f);
        var path = s.CreateObject("line").AddComponent<WaypointPath>();
        path.loop = false;
        path.points.AddRange([new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, -2500f)]);
        var car = Track.Car(s, "car", Vector3.Zero, player: false);
        var ai = car.SceneObject.AddComponent<AIDriver>();
        ai.path = path;
        ai.topSpeed = topSpeed;
    });

    [Theory]
    [InlineData(100f)]
    [InlineData(250f)]
    public void Its_top_speed_sets_the_car_s_pace_even_above_the_car_s_own(float topSpeed)
    {
        var host = Straightaway(topSpeed);
        var car = host.Find("car");
        float fastest = 0f;
        // Stopping at z = -1800 keeps the measurement well short of the road's end at -2500.
        host.Run(30f, () => { fastest = MathF.Max(fastest, car.SpeedKmh); return car.Transform.Position.Z < -1800f; });
        // A 5 % margin: 237.5 to 262.5 km/h for the 250 case.
        Assert.InRange(fastest, topSpeed * 0.95f, topSpeed * 1.05f);
        Assert.True(car.topSpeed < 250f); // the car's own limit was lower
    }

    [Fact]
    public void Inside_a_brake_zone_the_driver_slows_to_the_zone_speed_and_picks_up_again_after_it()
    {
        var host = TestHost.Loaded(s =>
        {
            Track.Road(s, "road", new Vector3(0f, 0f, 10f), new Vector3(0f, 0f, -900f), 12f);
            var path = s.CreateObject("line").AddComponent<WaypointPath>();
            path.loop = false;
            path.points.AddRange([new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, -900f)]);
            var zone = s.CreateObject("zone");
            zone.Tag = AIDriver.BrakeZoneTag;
            // With a length of 150, the zone spans z = -325 to -475, and its box stands on the
            // road from y = 0 to 4.
            zone.Transform.Position = new Vector3(0f, 2f, -400f);
            var box = zone.AddComponent<BoxCollider>();
            box.Size = new Vector3(12f, 4f, 150f);
            box.IsTrigger = true;
            var car = Track.Car(s, "car", Vector3.Zero, player: false);
            var ai = car.SceneObject.AddComponent<AIDriver>();
            ai.path = path;
            ai.topSpeed = 150f;
            ai.brakeZoneSpeed = 50f;
        });
        var car = host.Find("car");
        float before = 0f, inside = float.MaxValue, after = 0f;
        host.Run(40f, () =>
        {
            float z = car.Transform.Position.Z;
            // Samples stop 5 m before the zone begins, so braking inside it can't affect this
            // figure.
            if (z > -320f) before = MathF.Max(before, car.SpeedKmh);
            else if (z < -400f && z > -470f) inside = MathF.Max(inside == float.MaxValue ? 0f : inside, car.SpeedKmh);
            else if (z < -560f) after = MathF.Max(after, car.SpeedKmh);
            return z < -700f;
        });
        Assert.True(before > 120f, $"{before:0} km/h before the zone");
        Assert.InRange(inside, 35f, 60f);
        Assert.True(after > 100f, $"{after:0} km/h after the zone");
    }
}
