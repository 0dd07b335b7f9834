using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Physics;
using Skyway.Game.track.course;
using Skyway.Vehicles;

namespace Skyway.Game.race;

/// <summary>
/// Whether a camera at a place can see the player's car over the course: nothing solid (a deck, a
/// rail, a ramp, an obstacle; ray casts) and no piece of scenery (<see cref="SceneryBoxes"/>) lies
/// between the car's middle and the place, with <see cref="Clearance"/> to spare beyond it.
/// </summary>
public readonly struct CourseSight(Scene scene, Transform car, SceneryBoxes? scenery)
{
    /// <summary>Gap kept between a camera and what is in the way, metres.</summary>
    public const float Clearance = 0.4f;

    /// <summary>How far and in what steps a camera rises to see over what is in the way, metres.</summary>
    public const float MaxLift = 6f;
    public const float LiftStep = 0.5f;

    /// <summary>The point of the car kept in sight.</summary>
    public Vector3 Focus => car.Position + Vector3.UnitY * ChaseCamera.FocusHeight;

    /// <summary>The sight of <paramref name="car"/> over <paramref name="race"/>'s placed level.</summary>
    public static CourseSight Of(GamePlayManager race, Transform car) =>
        new(race.Scene, car, race.currentLvlffff?.GetComponent<SceneryBoxes>());

    /// <summary>Whether nothing stands between the car and <paramref name="at"/>; <paramref name="reach"/>
    /// is how far from <see cref="Focus"/> the first thing is (beyond <paramref name="at"/> when nothing is).</summary>
    public bool Sees(Vector3 at, out float reach)
    {
        var focus = Focus;
        var ray = at - focus;
        float length = ray.Length() + Clearance;
        reach = length;
        if (length <= Clearance) return true;
        var direction = Vector3.Normalize(ray);
        if (PhysicsWorld.Of(scene).Raycast(focus, direction, length, out var hit, car.SceneObject.GetComponent<Rigidbody>())) reach = hit.Distance;
        if (scenery is not null && scenery.Blocks(focus, focus + direction * length, out float fraction)) reach = MathF.Min(reach, fraction * length);
        return reach >= length;
    }

    /// <summary>The lowest place over <paramref name="at"/>, up to <see cref="MaxLift"/>, that sees the car.</summary>
    public bool Lift(Vector3 at, out Vector3 lifted)
    {
        for (float lift = LiftStep; lift <= MaxLift; lift += LiftStep)
        {
            lifted = at + Vector3.UnitY * lift;
            if (Sees(lifted, out _)) return true;
        }
        lifted = at;
        return false;
    }

    /// <summary><paramref name="at"/> brought in towards the car in front of what is in the way (<paramref name="reach"/> from <see cref="Sees"/>).</summary>
    public Vector3 PullIn(Vector3 at, float reach)
    {
        var focus = Focus;
        return focus + Vector3.Normalize(at - focus) * MathF.Max(reach - Clearance, 0.5f);
    }
}
