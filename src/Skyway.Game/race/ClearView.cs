using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Vehicles;

namespace Skyway.Game.race;

/// <summary>
/// A camera pose that rides on the player's car (the slow-motion jump view, the chase pose the camera
/// eases back to) kept where it sees the car (<see cref="CourseSight"/>): when something stands
/// between the car and the pose's place, the pose rises until the car is in sight, then tries the
/// car's other side, and last comes in towards the car in front of what is in the way. A pose so
/// moved looks at the car.
/// </summary>
/// <remarks>Runs in <c>LateUpdate</c>; the camera ease reads the pose on the next frame, when the car
/// has moved on a step, which the pose, riding on the car, follows.</remarks>
public sealed class ClearView : Behaviour
{
    public Transform car = null!;
    public GamePlayManager race = null!;

    /// <summary>The pose wanted, in the car's frame.</summary>
    public Vector3 place;
    public Quaternion turn = Quaternion.Identity;

    /// <summary>Sets the pose wanted, in the car's frame, and takes it at once.</summary>
    public void Set(Vector3 localPosition, Quaternion localRotation)
    {
        place = localPosition;
        turn = localRotation;
        Transform.LocalPosition = place;
        Transform.LocalRotation = turn;
    }

    protected override void LateUpdate()
    {
        var sight = CourseSight.Of(race, car);
        var pose = car.LocalToWorld;
        var wanted = Vector3.Transform(place, pose);
        if (sight.Sees(wanted, out float reach))
        {
            Transform.LocalPosition = place;
            Transform.LocalRotation = turn;
            return;
        }
        var other = Vector3.Transform(place with { X = -place.X }, pose);
        var at = sight.Lift(wanted, out var lifted) ? lifted
            : sight.Sees(other, out _) ? other
            : sight.Lift(other, out lifted) ? lifted
            : sight.PullIn(wanted, reach);
        Transform.Position = at;
        Transform.Rotation = Rotations.LookRotation(sight.Focus - at, Vector3.UnitY);
    }
}
