using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Vehicles;

namespace Skyway.Game.replay;

/// <summary>
/// The replay viewer's camera rig: the chase camera behind the car, an orbit about it (dragged
/// round with the mouse, the wheel for distance), a free camera flown with W A S D, Q and E and
/// looked about with the right mouse button, and trackside cameras that cut from stand to stand
/// along the course and hold while a jump is in the air. It runs on real time, so it moves while
/// the replay is paused or slowed.
/// </summary>
public sealed class ReplayCameras : Behaviour
{
    public Transform car = null!;
    public TracksideSpots spots = null!;

    /// <summary>True while the replay is inside a jump view: the trackside camera holds its stand.</summary>
    public Func<bool> inJump = () => false;

    /// <summary>How far along the racing line the car is at the step shown, metres.</summary>
    public Func<float> along = () => 0f;

    public ReplayCameraKind Kind { get; private set; }

    private Vector3 _chaseEye;
    private float _orbitYaw = 30f, _orbitPitch = 25f, _orbitDistance = 11f;
    private float _freeYaw, _freePitch = -10f;
    private Vector3 _freeEye;
    private int _spot = -1;
    private bool _snap = true;

    public const float FreeSpeed = 18f;

    /// <summary>The next camera, round to the first.</summary>
    public void Cycle() => Use((ReplayCameraKind)(((int)Kind + 1) % Enum.GetValues<ReplayCameraKind>().Length));

    public void Use(ReplayCameraKind kind)
    {
        if (kind == ReplayCameraKind.Free)
        {
            // The free camera sets off from where the camera stands.
            _freeEye = Transform.Position;
            var f = Transform.Forward;
            _freeYaw = MathF.Atan2(-f.X, -f.Z) * 180f / MathF.PI;
            _freePitch = MathF.Asin(Math.Clamp(f.Y, -1f, 1f)) * 180f / MathF.PI;
        }
        Kind = kind;
        _snap = true;
    }

    /// <summary>The next frame places the camera without easing (after a jump in the replay).</summary>
    public void Snap()
    {
        _snap = true;
        _spot = -1;
    }

    protected override void LateUpdate()
    {
        float dt = MathF.Min(Clock.UnscaledDeltaTime, 0.1f);
        var target = car.DrawPosition;
        switch (Kind)
        {
            case ReplayCameraKind.Chase: Chase(target, dt); break;
            case ReplayCameraKind.Orbit: Orbit(target, dt); break;
            case ReplayCameraKind.Free: Free(dt); break;
            case ReplayCameraKind.Trackside: Trackside(target); break;
        }
        _snap = false;
    }

    private void Chase(Vector3 target, float dt)
    {
        var forward = car.DrawForward;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-4f ? Vector3.Normalize(forward) : -Vector3.UnitZ;
        var eye = target - forward * 7.5f + new Vector3(0f, 2.8f, 0f);
        _chaseEye = _snap ? eye : Vector3.Lerp(_chaseEye, eye, 1f - MathF.Exp(-6f * dt));
        Look(_chaseEye, target + new Vector3(0f, 0.8f, 0f));
    }

    private void Orbit(Vector3 target, float dt)
    {
        var input = Host.Input;
        if (Dragging(MouseButton.Left) || Dragging(MouseButton.Right))
        {
            _orbitYaw += input.MouseDelta.X * 0.3f;
            _orbitPitch = Math.Clamp(_orbitPitch + input.MouseDelta.Y * 0.3f, -5f, 80f);
        }
        else _orbitYaw += 15f * dt;
        _orbitDistance = Math.Clamp(_orbitDistance - input.MouseScrollDelta.Y, 4f, 40f);
        float yaw = _orbitYaw * MathF.PI / 180f, pitch = _orbitPitch * MathF.PI / 180f;
        var offset = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch)) * _orbitDistance;
        Look(target + offset, target);
    }

    private void Free(float dt)
    {
        var input = Host.Input;
        if (Dragging(MouseButton.Right))
        {
            _freeYaw -= input.MouseDelta.X * 0.25f;
            _freePitch = Math.Clamp(_freePitch - input.MouseDelta.Y * 0.25f, -85f, 85f);
        }
        float yaw = _freeYaw * MathF.PI / 180f, pitch = _freePitch * MathF.PI / 180f;
        var forward = new Vector3(-MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), -MathF.Cos(yaw) * MathF.Cos(pitch));
        var right = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitY));
        var move = Vector3.Zero;
        if (input.GetKey(Key.W)) move += forward;
        if (input.GetKey(Key.S)) move -= forward;
        if (input.GetKey(Key.D)) move += right;
        if (input.GetKey(Key.A)) move -= right;
        if (input.GetKey(Key.E)) move += Vector3.UnitY;
        if (input.GetKey(Key.Q)) move -= Vector3.UnitY;
        float speed = FreeSpeed * (input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? 3f : 1f);
        _freeEye += move * speed * dt;
        Transform.SetPositionAndRotation(_freeEye, Rotations.LookRotation(forward, Vector3.UnitY));
    }

    private void Trackside(Vector3 target)
    {
        if (_spot < 0 || !inJump())
        {
            _spot = spots.For(along());
        }
        Look(spots[_spot], target);
    }

    // Held since an earlier frame: the pointer's move in the frame it went down is no drag.
    private bool Dragging(MouseButton button) =>
        Host.Input.GetMouseButton((int)button) && !Host.Input.GetMouseButtonDown((int)button);

    private void Look(Vector3 eye, Vector3 at)
    {
        var forward = at - eye;
        if (forward.LengthSquared() < 1e-6f) forward = -Vector3.UnitZ;
        Transform.SetPositionAndRotation(eye, Rotations.LookRotation(Vector3.Normalize(forward), Vector3.UnitY));
    }
}
