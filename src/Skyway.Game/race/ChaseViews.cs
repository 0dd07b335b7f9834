using System.Numerics;
using Skyway.Game.content;
using Skyway.Game.state;
using Skyway.Vehicles;

namespace Skyway.Game.race;

/// <summary>
/// The race camera's views of one car, by <see cref="CameraView"/>, fitted to the car's shape: a view
/// behind the car sits just high enough that the road a second ahead at <see cref="SightSpeed"/>
/// shows over every part of the body (a roof, a rear wing, a roll cage, a roof rack), and never lower
/// than its own least height, and looks down just so far that the bottom of the car's tail shows at
/// the same height on the screen for every car (clear of the speedometer); the bonnet view sits on
/// the bonnet.
/// </summary>
public static class ChaseViews
{
    /// <summary>The speed whose next second of road shows over the car, m/s: from it upwards the whole
    /// second does, below it the nearest part may not.</summary>
    public const float SightSpeed = 12f;

    /// <summary>Room the line of sight to that road keeps over the car's body, metres.</summary>
    public const float SightClearance = 0.12f;

    /// <summary>How high over the bonnet the bonnet camera sits, metres.</summary>
    public const float OverBonnet = 0.32f;

    /// <summary>The views of <paramref name="car"/>, indexed by <see cref="CameraView"/>.</summary>
    public static ChaseView[] For(CarModel car) =>
    [
        Behind(car, distance: 7f, leastHeight: 1.95f, ahead: 6f, tailBelowDegrees: 14.5f),
        Behind(car, distance: 10.5f, leastHeight: 3f, ahead: 8f, tailBelowDegrees: 10f),
        OnBonnet(car),
    ];

    /// <summary>The lowest height, <paramref name="distance"/> behind <paramref name="car"/>'s origin, from
    /// which the road <see cref="SightSpeed"/> × 1 s ahead shows over its body with <see cref="SightClearance"/> to spare.</summary>
    public static float SightHeight(CarModel car, float distance)
    {
        // Car space: forward is −Z. The line from the camera (z = distance, y = h) to the road (z = −L, y = 0)
        // passes over a point (z, y) of the body when h · (z + L) / (distance + L) > y.
        const float road = SightSpeed * 1f;
        float height = 0f;
        foreach (var part in car.Body)
        {
            var pose = part.Pose;
            foreach (var vertex in part.Mesh.Positions)
            {
                var p = Vector3.Transform(vertex, pose);
                if (p.Z > -road) height = MathF.Max(height, (p.Y + SightClearance) * (distance + road) / (p.Z + road));
            }
        }
        return height;
    }

    /// <summary>Behind the car at its sight height (or <paramref name="leastHeight"/>), looking at a
    /// point <paramref name="ahead"/> of the car, so that the foot of its tail lies
    /// <paramref name="tailBelowDegrees"/> below the middle of the view.</summary>
    private static ChaseView Behind(CarModel car, float distance, float leastHeight, float ahead, float tailBelowDegrees)
    {
        float height = MathF.Max(leastHeight, SightHeight(car, distance));
        float tail = MathF.Atan2(height, distance - car.BodyBox.Max.Z);
        float pitch = MathF.Max(tail - tailBelowDegrees * (MathF.PI / 180f), 0f);
        return new ChaseView(distance, height, height - MathF.Tan(pitch) * (distance + ahead), ahead);
    }

    /// <summary>On the bonnet, looking a few degrees down at the road ahead.</summary>
    private static ChaseView OnBonnet(CarModel car)
    {
        const float ahead = 20f, pitchDegrees = 3f;
        var bonnet = car.Bonnet;
        float height = bonnet.Y + OverBonnet;
        float look = height - MathF.Tan(pitchDegrees * (MathF.PI / 180f)) * (ahead + bonnet.Z);
        return new ChaseView(bonnet.Z, height, look, ahead, OnBoard: true);
    }
}
