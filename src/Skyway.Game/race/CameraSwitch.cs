using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Game.state;
using Skyway.Vehicles;

namespace Skyway.Game.race;

/// <summary>
/// The race camera the player chose: the camera key steps through the views (chase, far chase,
/// bonnet) and the choice is kept in the settings. The chase camera on this object takes the chosen
/// view of the car being driven, and the car's chase pose (the one the camera eases back to after a
/// jump view) moves with it.
/// </summary>
/// <remarks>Runs in <c>LateUpdate</c>; a change reaches the chase camera by the next frame.</remarks>
public sealed class CameraSwitch : Behaviour
{
    public GamePlayManager race = null!;

    /// <summary>Each player car's views, indexed by <see cref="CameraView"/>.</summary>
    public ChaseView[][] views = [];

    private PlayerSettings _settings = null!;
    private ChaseCamera? _camera;
    private int _car = -1;
    private CameraView _view;

    /// <summary>The view after <paramref name="view"/>, round to the first.</summary>
    public static CameraView Next(CameraView view) => (CameraView)(((int)view + 1) % Enum.GetValues<CameraView>().Length);

    protected override void Awake()
    {
        _settings = PlayerSettings.Of(Host);
        _camera = GetComponent<ChaseCamera>();
    }

    protected override void LateUpdate()
    {
        if (Host.Input.GetButtonDown(Bindings.Camera)) _settings.Change(s => s with { Camera = Next(s.Camera) });
        var chosen = _settings.Current.Camera;
        if (race.carIndex == _car && chosen == _view) return;
        _car = race.carIndex;
        _view = chosen;
        var view = views[_car][(int)chosen];
        _camera?.view = view;
        if (race.PlayerCar.GetComponent<CompleteFail>()?.cameraPosStart.GetComponent<ClearView>() is { } pose)
        {
            var eye = new Vector3(0f, view.Height, view.Distance);
            pose.Set(eye, Rotations.LookRotation(new Vector3(0f, view.LookHeight, -view.LookAhead) - eye, Vector3.UnitY));
        }
    }
}
