using Skyway.Engine.Core;
using Skyway.Vehicles;

namespace Skyway.Game.race;

/// <summary>
/// While the slow-motion camera ease moves the rig by hand (its chase camera off), keeps the rig where
/// it sees the player's car (<see cref="CourseSight"/>): the ease glides between poses that see the
/// car, but as the car moves on, the glide can pass behind a lamp post or a pillar. The rig then rises
/// over it (or, with nothing to rise over, comes in in front of it) and looks at the car; the ease
/// carries on from there. The chase camera keeps its own sight.
/// </summary>
/// <remarks>Runs in <c>LateUpdate</c>, after the ease of <see cref="CompleteFail"/> has moved the rig
/// in the frame's <c>Update</c>.</remarks>
public sealed class EaseSight : Behaviour
{
    public GamePlayManager race = null!;

    private ChaseCamera? _chase;

    protected override void Awake() => _chase = GetComponent<ChaseCamera>();

    protected override void LateUpdate()
    {
        if (_chase is { Enabled: true } || !(CompleteFail.lerpBoolf || CompleteFail.lerpBoolfinish || CompleteFail.resetlerpBoolf)) return;
        var sight = CourseSight.Of(race, race.PlayerCar.Transform);
        var at = Transform.Position;
        if (sight.Sees(at, out float reach)) return;
        Transform.Position = sight.Lift(at, out var lifted) ? lifted : sight.PullIn(at, reach);
        Transform.Rotation = Rotations.LookRotation(sight.Focus - Transform.Position, System.Numerics.Vector3.UnitY);
    }
}
