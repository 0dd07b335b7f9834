using System.Numerics;
using Skyway.Engine.Physics;

namespace Skyway.Vehicles;

public sealed partial class CarController
{
    /// <summary>Below this speed (m/s) a brake request turns into reverse.</summary>
    private const float StopSpeed = 1f;

    private const float Gravity = 9.81f;

    /// <summary>Engine braking when off the throttle, N·m per wheel.</summary>
    private const float CoastBrake = 120f;

    private void Steer(DriveInput input, float dt)
    {
        float target = Math.Clamp(input.Steer, -1f, 1f);
        float speed = MathF.Abs(SpeedKmh) / 3.6f;
        float angle;
        if (_keySteering)
        {
            // A key moves the wheel as a first-order lag on game time, the same way in and out, so the
            // wheel's mean over a run of taps is the keys' share of time down; and the lock is met where
            // the turn it makes is the held key's rate, so half the wheel turns the car half as fast.
            _steer += (target - _steer) * (1f - MathF.Exp(-dt / MathF.Max(keySteerLag, 1e-3f)));
            if (MathF.Abs(target - _steer) < 1e-4f) _steer = target;
            CurrentMaxSteerAngle = SteerLock(speed);
            angle = MathF.Atan(_steer * MathF.Tan(CurrentMaxSteerAngle * (MathF.PI / 180f))) * (180f / MathF.PI);
        }
        else
        {
            _steer = MoveTowards(_steer, target, steerSpeed * dt);
            CurrentMaxSteerAngle = NarrowedLock(speed);
            angle = _steer * CurrentMaxSteerAngle;
        }
        for (int i = 0; i < 2; i++)
            if (wheelColliders[i] is { } w) w.SteerAngle = angle;
    }

    /// <summary>Full lock of a held key at <paramref name="speed"/> m/s, degrees: the car's lock, narrowing
    /// with speed, and never more than turns the car at <see cref="KeyTurnCap"/> or asks for
    /// <see cref="HeldGrip"/> sideways, times <see cref="keySensitivity"/>.</summary>
    public float SteerLock(float speed)
    {
        float v = MathF.Max(speed, 1f);
        float rate = MathF.Min(HeldGrip(v) / v, KeyTurnCap(v)) * MathF.Max(keySensitivity, 0f);
        float held = MathF.Atan(rate * _wheelBase / v) * (180f / MathF.PI);
        return MathF.Min(NarrowedLock(speed), held);
    }

    /// <summary>The yaw rate, rad/s, a held key may turn the car at <paramref name="speed"/> m/s: <see cref="keyTurnRate"/>
    /// up to <see cref="keyTurnSpeed"/>, rising with the square of the speed beyond, where the tyres soon set the turn.</summary>
    private float KeyTurnCap(float speed)
    {
        float over = speed / MathF.Max(keyTurnSpeed, 0.1f);
        return keyTurnRate * (MathF.PI / 180f) * MathF.Max(1f, over * over);
    }

    /// <summary>Full lock for a stick or a driver, degrees: from the standstill lock down to the high-speed one at 45 m/s.</summary>
    private float NarrowedLock(float speed) =>
        maxSteerAngle + (highSpeedSteerAngle - maxSteerAngle) * Math.Clamp(speed / 45f, 0f, 1f);

    /// <summary>The sideways acceleration full lock asks for at <paramref name="speed"/> m/s: <see cref="steerGrip"/>
    /// of what the front tyres hold there, downforce included.</summary>
    public float HeldGrip(float speed)
    {
        float mass = _body?.Mass ?? 1200f;
        return steerGrip * _baseSidewaysGrip[0] * Gravity * (1f + downforce * speed * speed / (mass * Gravity));
    }

    /// <summary>The yaw rate, rad/s about the car's up (positive turns left), that the steering asks for at
    /// <paramref name="along"/> m/s: the path of the steered wheels.</summary>
    private float WantedYawRate(float along)
    {
        float tan = _keySteering
            ? _steer * MathF.Tan(CurrentMaxSteerAngle * (MathF.PI / 180f))
            : MathF.Tan(_steer * CurrentMaxSteerAngle * (MathF.PI / 180f));
        return -along * tan / _wheelBase;
    }

    private void Power(DriveInput input)
    {
        var body = _body!;
        float along = Vector3.Dot(body.Velocity, Transform.Forward);
        SpeedKmh = along * 3.6f;
        float throttle = Math.Clamp(input.Throttle, -1f, 1f);

        // Ahead, brake while rolling the other way, or reverse once stopped.
        float drive = 0f, brake = 0f;
        if (throttle > 0f)
        {
            if (along < -StopSpeed) brake = throttle;
            else if (along < EffectiveTopSpeed / 3.6f) drive = throttle;
        }
        else if (throttle < 0f)
        {
            if (along > StopSpeed) brake = -throttle;
            else if (-along < reverseSpeed / 3.6f) drive = throttle;
        }

        float radius = wheelColliders[0]?.Radius ?? 0.35f;
        float pull = MathF.Min(motorTorque / radius, enginePower * 1000f / MathF.Max(MathF.Abs(along), 1f));
        float wheelTorque = drive * pull * radius * 0.25f;
        float wheelBrake = brake > 0f ? brake * brakeTorque : drive == 0f ? CoastBrake : 0f;
        for (int i = 0; i < 4; i++)
        {
            if (wheelColliders[i] is not { } w) continue;
            bool rear = i >= 2;
            w.MotorTorque = wheelTorque;
            w.BrakeTorque = rear && input.Handbrake ? MathF.Max(wheelBrake, handbrakeTorque) : wheelBrake;
            w.SidewaysFriction = rear && input.Handbrake ? _baseSidewaysGrip[i] * handbrakeGrip : _baseSidewaysGrip[i];
        }
    }

    private void Assist(DriveInput input, float dt)
    {
        var body = _body!;
        var up = Transform.Up;
        int grounded = 0;
        for (int i = 0; i < 4; i++)
            if (wheelColliders[i]?.IsGrounded == true) grounded++;
        GroundedWheels = grounded;

        AntiRoll(0, 1, up);
        AntiRoll(2, 3, up);
        var velocity = body.Velocity;
        if (grounded >= 2) body.AddForce(-up * (downforce * velocity.LengthSquared()));
        if (grounded >= 2) HoldYaw(body, up, input.Handbrake, dt);
        if (grounded == 0) AirControl(body, up, dt);
    }

    /// <summary>The stability aid: pulls the yaw rate to the one the steering asks for, so the car turns
    /// as far as the key says, straightens without a swing when it is let go, and a bump or a ramp
    /// taken off line does not set it spinning. The handbrake asks for a tighter turn and eases the aid.</summary>
    private void HoldYaw(Rigidbody body, Vector3 up, bool handbrake, float dt)
    {
        var spin = body.AngularVelocity;
        float along = Vector3.Dot(body.Velocity, Transform.Forward);
        float wanted = WantedYawRate(along) * (handbrake ? handbrakeTurn : 1f);
        float now = Vector3.Dot(spin, up);
        // For a stick or a driver it only takes yaw away: the tyres make the turn, the aid stops one that
        // goes further than asked. For keys it also makes up what the tyres are slow to give when the
        // wheel moves quickly, so a run of taps turns the car as the wheel's mean says.
        bool keys = _keySteering && !handbrake;
        bool beyond = MathF.Abs(now) > MathF.Abs(wanted) || (now != 0f && MathF.Sign(now) != MathF.Sign(wanted));
        if (!beyond && !keys) return;
        float pull = MathF.Min(1f, (keys ? keyYawAssist : yawAssist * (handbrake ? 0.5f : 1f)) * dt);
        body.AngularVelocity = spin + up * ((wanted - now) * pull);
    }

    /// <summary>Moves load from the compressed side of an axle to the other, so the car corners flat.</summary>
    private void AntiRoll(int left, int right, Vector3 up)
    {
        if (wheelColliders[left] is not { } l || wheelColliders[right] is not { } r) return;
        float force = (l.Compression - r.Compression) * antiRoll;
        if (l.IsGrounded) _body!.AddForceAtPosition(up * force, l.Transform.Position);
        if (r.IsGrounded) _body!.AddForceAtPosition(up * -force, r.Transform.Position);
    }

    /// <summary>In the air: pitch and roll die away, the car leans back upright and holds its heading.</summary>
    private void AirControl(Rigidbody body, Vector3 up, float dt)
    {
        var spin = body.AngularVelocity;
        var yaw = Vector3.UnitY * spin.Y;
        var tumble = spin - yaw;
        var tilt = Vector3.Cross(up, Vector3.UnitY);
        float tiltAngle = MathF.Asin(Math.Clamp(tilt.Length(), 0f, 1f));
        if (Vector3.Dot(up, Vector3.UnitY) < 0f) tiltAngle = MathF.PI - tiltAngle;
        var righting = tilt.LengthSquared() > 1e-8f ? Vector3.Normalize(tilt) * (tiltAngle * airUpright * dt) : Vector3.Zero;
        body.AngularVelocity = yaw * MathF.Max(0f, 1f - airYawDamping * dt) + tumble * MathF.Max(0f, 1f - airAngularDamping * dt) + righting;
    }

    private static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
}
