using System.Numerics;
using Skyway.Engine.Core;

namespace Skyway.Game.garage;

/// <summary>
/// The showroom camera: orbits a target with a left-button drag, zooms with the wheel or a
/// middle-button drag with Left Alt and Left Control held, and turns around the car by itself,
/// slowly speeding up, once left alone for a moment.
/// </summary>
/// <remarks>
/// Every step uses 0.02 where a frame time would stand: the idle clock, the idle turn and the
/// smoothing are per frame of the 60 Hz screen the showroom was tuned on, and count 1/60 s of real
/// time as one such frame, so they keep their pace on any screen. The drags and the wheel follow
/// the hand's own motion, which a frame rate does not change. A positive yaw turns the view to the
/// right and a positive pitch tilts it down. The camera moves in the after-frame step, after
/// everything else of the frame.
/// </remarks>
public sealed partial class CameraRotate : Behaviour
{
    /// <summary>The per-frame step that stands in for a frame time.</summary>
    public const float FrameStep = 0.02f;

    /// <summary>Name of the target made when none is wired.</summary>
    public const string TargetName = "Cam Target";

    public Transform? targetObject;
    public Vector3 targetOffset;
    public float averageDistance = 5f;
    public float maxDistance = 20f;
    public float minDistance = 0.6f;
    public float xSpeed = 200f;
    public float ySpeed = 200f;
    public int yMinLimit = -80;
    public int yMaxLimit = 80;
    public int zoomSpeed = 40;

    public float zoomDampening = 5f;

    /// <summary>Idle delay before the camera turns by itself, in idle-clock units (0.02 a frame); 0 or less never turns.</summary>
    public float rotateOnOff = 1f;

    private float xDeg;
    private float yDeg;
    private float currentDistance;
    private float desiredDistance;
    private Quaternion currentRotation;
    private Quaternion desiredRotation;
    private Quaternion rotation;
    private Vector3 position;
    private float idleTimer;
    private float idleSmooth;

    /// <summary>Yaw in degrees; unbounded.</summary>
    public float Yaw => xDeg;

    /// <summary>Pitch in degrees, held between the limits.</summary>
    public float Pitch => yDeg;

    /// <summary>The distance the zoom heads for.</summary>
    public float DesiredDistance => desiredDistance;

    /// <summary>The auto-turn ramp, 0 to 1.</summary>
    public float IdleRamp => idleSmooth;

    protected override void Start() => Init();

    protected override void OnEnable() => Init();

    protected override void LateUpdate()
    {
        var input = Host.Input;
        float frames = Clock.ReferenceFrames;
        if (input.GetMouseButton(2) && input.GetKey(Engine.Input.Key.LeftAlt) && input.GetKey(Engine.Input.Key.LeftControl))
            ZoomDrag(input.GetAxis("Mouse Y"));
        else if (input.GetMouseButton(0))
            OrbitDrag(input.GetAxis("Mouse X"), input.GetAxis("Mouse Y"), frames);
        else
            Idle(frames);
        Follow(input.GetAxis("Mouse ScrollWheel"), frames);
    }

    /// <summary>Wraps a pitch once into -360 … 360, then holds it between the limits.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        // Not Math.Clamp: limits tuned the wrong way round must not throw every frame.
        return angle < min ? min : angle > max ? max : angle;
    }

    /// <summary>The rotation of a view at <paramref name="pitch"/> (positive looks down) and
    /// <paramref name="yaw"/> (positive turns right); the transform turns the other way for positive angles.</summary>
    public static Quaternion OrbitRotation(float pitch, float yaw) => Transform.FromEuler(new Vector3(-pitch, -yaw, 0f));
}
