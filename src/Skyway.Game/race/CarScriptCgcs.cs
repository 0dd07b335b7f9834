using Skyway.Engine.Core;
using Skyway.Engine.Physics;

namespace Skyway.Game.race;

/// <summary>
/// The plain four-wheel car: the "Horizontal" axis steers the front wheels (0 and 1), the
/// "Vertical" axis drives all four (backwards when negative, which also brakes), the visible wheels
/// follow the simulated ones every frame, and the centre of mass sits on a marker.
/// </summary>
public sealed class CarScriptCgcs : Behaviour
{
    public float maxTorque = 500f;
    public float maxSteerAngle = 45f;
    public Transform? t_CenterOfMass;
    public Transform?[] wheelMesh = new Transform?[4];
    public WheelCollider?[] wheelCollider = new WheelCollider?[4];

    private Rigidbody? r_Rigidbody;

    protected override void Start()
    {
        r_Rigidbody = GetComponent<Rigidbody>();
        // The marker is a direct child of the car body, so its local position is in the body's frame.
        r_Rigidbody!.CenterOfMass = t_CenterOfMass!.LocalPosition;
    }

    protected override void Update()
    {
        for (int i = 0; i < 4; i++)
        {
            wheelCollider[i]!.GetWorldPose(out var position, out var rotation);
            wheelMesh[i]!.SetPositionAndRotation(position, rotation);
        }
    }

    protected override void FixedUpdate()
    {
        float steer = Host.Input.GetAxis("Horizontal");
        float drive = Host.Input.GetAxis("Vertical");
        wheelCollider[0]!.SteerAngle = steer * maxSteerAngle;
        wheelCollider[1]!.SteerAngle = steer * maxSteerAngle;
        for (int i = 0; i < 4; i++) wheelCollider[i]!.MotorTorque = drive * maxTorque;
    }
}
