using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Engine.Physics;
using Skyway.Engine.UI;

namespace Skyway.Vehicles;

/// <summary>
/// The player's car: drives four wheel colliders from throttle, brake and reverse, steering and
/// handbrake, with an engine whose revs and sound rise with speed, and the aids that make a stunt
/// car forgiving: anti-roll bars, downforce, and damping and self-righting in the air so a car that
/// leaves a ramp straight lands on its wheels.
/// </summary>
/// <remarks>
/// Input comes, in this order of precedence, from its <see cref="Driver"/> (the AI driver as
/// autopilot, a test script), from the player (axes "Horizontal" and "Vertical", Space for the
/// handbrake, and the on-screen driving buttons) when <see cref="playerControlled"/>, else the car
/// stands parked. Wheels 0 and 1 are the front (steered) wheels; all four drive. The most recently
/// enabled player-controlled controller is <see cref="Current"/> of its game (an opponent's car,
/// driven only by its AI driver, never is).
/// </remarks>
public sealed partial class CarController : Behaviour
{
    // The game's player car, kept with the game's state.
    private sealed class PlayerCar
    {
        public CarController? Controller;
    }

    /// <summary>Front left, front right, rear left, rear right.</summary>
    public WheelCollider?[] wheelColliders = new WheelCollider?[4];

    /// <summary>The visible wheels, paired by index with <see cref="wheelColliders"/>.</summary>
    public Transform?[] wheelModels = new Transform?[4];

    /// <summary>Top speed ahead, km/h.</summary>
    public float topSpeed = 180f;

    /// <summary>Top speed in reverse, km/h.</summary>
    public float reverseSpeed = 40f;

    /// <summary>Drive torque of all four wheels together at full throttle, N·m.</summary>
    public float motorTorque = 3000f;

    /// <summary>Engine power at the wheels, kW: above some speed it, not the torque, sets the pull.</summary>
    public float enginePower = 300f;

    /// <summary>Brake torque per wheel at full brake, N·m.</summary>
    public float brakeTorque = 3000f;

    /// <summary>Brake torque on each rear wheel with the handbrake, N·m.</summary>
    public float handbrakeTorque = 5000f;

    /// <summary>Share of the rear tyres' sideways grip kept with the handbrake on.</summary>
    public float handbrakeGrip = 0.45f;

    /// <summary>Steering lock at a standstill and at speed, degrees.</summary>
    public float maxSteerAngle = 34f;
    public float highSpeedSteerAngle = 9f;

    /// <summary>Steering travel per second, in full locks, for a stick or a driver.</summary>
    public float steerSpeed = 5f;

    /// <summary>Game seconds a held steering key takes to reach its lock, and a released one to come back to centre.</summary>
    public float keySteerTime = 0.15f;
    public float keyReturnTime = 0.1f;

    /// <summary>Share of the front tyres' sideways grip (with downforce) that full lock asks for at speed:
    /// the lock narrows with speed so that a held key never asks the tyres for more than they hold.</summary>
    public float steerGrip = 0.75f;

    /// <summary>How fast the stability aid pulls the car's yaw rate to the one its steering asks for, per second.</summary>
    public float yawAssist = 10f;

    /// <summary>How much the handbrake tightens the turn the steering asks for.</summary>
    public float handbrakeTurn = 1.7f;

    /// <summary>Anti-roll bar stiffness, N per unit of compression difference across an axle.</summary>
    public float antiRoll = 9000f;

    /// <summary>Downforce, N per (m/s)², while at least two wheels are on the ground.</summary>
    public float downforce = 3f;

    /// <summary>Damping of pitch and roll in the air, per second.</summary>
    public float airAngularDamping = 4f;

    /// <summary>Damping of yaw in the air, per second, so the car holds the heading it took off with.</summary>
    public float airYawDamping = 6f;

    /// <summary>How hard the car rights itself in the air, (rad/s) per second per radian of tilt.</summary>
    public float airUpright = 8f;

    /// <summary>Idle and red-line revs.</summary>
    public float minEngineRpm = 900f;
    public float maxEngineRpm = 7000f;

    /// <summary>Gears of the automatic gearbox that shape the revs.</summary>
    public int gears = 5;

    /// <summary>Engine sound: pitch and volume at idle (min) and at the red line (max).</summary>
    public float minEngineSoundPitch = 0.75f;
    public float maxEngineSoundPitch = 1.75f;
    public float minEngineSoundVolume = 0.05f;
    public float maxEngineSoundVolume = 0.85f;

    /// <summary>Read the player's controls when no <see cref="Driver"/> drives.</summary>
    public bool playerControlled = true;

    /// <summary>The on-screen driving buttons (press and hold), wired by the race scene.</summary>
    public Button? leftButton;
    public Button? rightButton;
    public Button? accelerateButton;
    public Button? brakeButton;

    /// <summary>The looping engine clip's source; its pitch and volume follow the revs.</summary>
    public AudioSource? engineSound;

    private Rigidbody? _body;
    private float _steer;
    private bool _keySteering;
    private float _wheelBase = 2.6f;
    private readonly float[] _baseSidewaysGrip = new float[4];

    /// <summary>The most recently enabled player-controlled car controller of the running game (the race's car).</summary>
    public static CarController? Current => GameHost.Current.State.Get<PlayerCar>().Controller;

    /// <summary>Drives the car instead of the player while set (the AI driver sets itself here when enabled).</summary>
    public ICarDriver? Driver { get; set; }

    public Rigidbody? Body => _body;

    /// <summary>Speed along the car's heading, km/h; negative in reverse.</summary>
    public float SpeedKmh { get; private set; }

    /// <summary>The input of the last fixed step.</summary>
    public DriveInput LastInput { get; private set; }

    /// <summary>Present steering lock in degrees (it narrows with speed).</summary>
    public float CurrentMaxSteerAngle { get; private set; }

    /// <summary>The steering as it stands after its ramp, −1 … 1 of the present lock.</summary>
    public float SteerPosition => _steer;

    public int GroundedWheels { get; private set; }

    /// <summary>Top speed in force, km/h: the driver's while one drives, else the car's own.</summary>
    public float EffectiveTopSpeed => Driver?.TopSpeed ?? topSpeed;

    /// <summary>Re-initialises the engine sound of <see cref="Current"/>, if any.</summary>
    public static void ReinitCurrentEngineSounds() => Current?.ReinitEngineSounds();

    protected override void Awake()
    {
        Host.Input.Map.Define(HandbrakeButton, Key.Space);
        _body = GetComponent<Rigidbody>();
        CurrentMaxSteerAngle = maxSteerAngle;
        if (wheelColliders[0] is { } front && wheelColliders[2] is { } rear)
            _wheelBase = MathF.Max(Math.Abs(front.Transform.LocalPosition.Z - rear.Transform.LocalPosition.Z), 0.5f);
        for (int i = 0; i < 4; i++) _baseSidewaysGrip[i] = wheelColliders[i]?.SidewaysFriction ?? 0f;
    }

    protected override void OnEnable()
    {
        if (playerControlled) Host.State.Get<PlayerCar>().Controller = this;
        StartEngineSound();
    }

    // The engine sound's own source may wake after this controller; start it once both are live.
    protected override void Start() => StartEngineSound();

    protected override void OnDisable()
    {
        StopEngineSound();
        var player = Host.State.Get<PlayerCar>();
        if (player.Controller == this) player.Controller = null;
    }

    protected override void FixedUpdate()
    {
        if (_body is null) return;
        float dt = Clock.DeltaTime;
        _keySteering = false;
        var input = Driver?.Drive(this, dt) ?? (playerControlled ? ReadPlayerInput() : DriveInput.Parked);
        LastInput = input;
        Steer(input, dt);
        Power(input);
        Assist(input, dt);
        RunEngine(input, dt);
    }

    protected override void Update()
    {
        for (int i = 0; i < 4; i++)
        {
            if (wheelColliders[i] is not { } wheel || wheelModels[i] is not { } model) continue;
            wheel.GetWorldPose(out var position, out var rotation);
            model.SetPositionAndRotation(position, rotation);
        }
        ApplyEngineSound(Clock.UnscaledDeltaTime);
    }
}
