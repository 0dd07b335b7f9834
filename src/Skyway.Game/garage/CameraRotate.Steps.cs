using System.Numerics;

namespace Skyway.Game.garage;

public sealed partial class CameraRotate
{
    private static readonly Vector3 ForwardAxis = -Vector3.UnitZ;

    private void Init()
    {
        if (targetObject is null)
        {
            var target = Scene.CreateObject(TargetName);
            target.Transform.Position = Transform.Position + Transform.Forward * averageDistance;
            targetObject = target.Transform;
        }
        currentDistance = desiredDistance = averageDistance;
        position = Transform.Position;
        rotation = currentRotation = desiredRotation = Transform.Rotation;
        // Unsigned angles: a camera set yawed left or pitched up starts as if yawed right or pitched down.
        xDeg = UnsignedAngle(Vector3.UnitX, Transform.Right);
        yDeg = UnsignedAngle(Vector3.UnitY, Transform.Up);
        position = OrbitPosition();
    }

    /// <summary>Dragging up brings the camera closer; rotation and the idle clock are left alone.</summary>
    private void ZoomDrag(float mouseY) =>
        desiredDistance += mouseY * -FrameStep * zoomSpeed * 0.125f * MathF.Abs(desiredDistance);

    private void OrbitDrag(float mouseX, float mouseY, float frames)
    {
        xDeg += mouseX * xSpeed * FrameStep;
        yDeg -= mouseY * ySpeed * FrameStep;
        yDeg = ClampAngle(yDeg, yMinLimit, yMaxLimit);
        TurnTowards(zoomDampening * FrameStep, frames);
        idleTimer = 0f;
        idleSmooth = 0f;
    }

    /// <summary>Counts idle frames; past the delay the yaw creeps on, faster as the ramp grows.</summary>
    private void Idle(float frames)
    {
        idleTimer += FrameStep * frames;
        if (idleTimer > rotateOnOff && rotateOnOff > 0f)
        {
            // The ramp grows by (ramp + 0.02) × 0.005 a frame: over n frames (ramp + 0.02) × (1.005ⁿ − 1).
            idleSmooth = Clamp01(idleSmooth + (idleSmooth + FrameStep) * Growth(0.005, frames));
            xDeg += idleSmooth * xSpeed * 0.001f * frames;
        }
        yDeg = ClampAngle(yDeg, yMinLimit, yMaxLimit);
        TurnTowards(zoomDampening * FrameStep * 2f, frames);
    }

    private void TurnTowards(float factor, float frames)
    {
        desiredRotation = OrbitRotation(yDeg, xDeg);
        currentRotation = Transform.Rotation;
        rotation = Quaternion.Lerp(currentRotation, desiredRotation, Smoothing(factor, frames));
        Transform.Rotation = rotation;
    }

    /// <summary>Wheel zoom in steps proportional to the distance, then the camera moves onto its orbit.</summary>
    private void Follow(float wheel, float frames)
    {
        desiredDistance -= wheel * FrameStep * zoomSpeed * MathF.Abs(desiredDistance);
        desiredDistance = desiredDistance < minDistance ? minDistance : desiredDistance > maxDistance ? maxDistance : desiredDistance;
        currentDistance += (desiredDistance - currentDistance) * Smoothing(zoomDampening * FrameStep, frames);
        position = OrbitPosition();
        Transform.Position = position;
    }

    private Vector3 OrbitPosition() =>
        targetObject!.Position - (Vector3.Transform(ForwardAxis, rotation) * currentDistance + targetOffset);

    private static float UnsignedAngle(Vector3 a, Vector3 b)
    {
        float cos = Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b));
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * (180f / MathF.PI);
    }

    private static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;

    /// <summary>What closing <paramref name="factor"/> of the gap each frame closes over
    /// <paramref name="frames"/> frames: 1 − (1 − factor)ⁿ, exactly the factor for one frame.</summary>
    private static float Smoothing(float factor, float frames) => (float)(1.0 - Math.Pow(1.0 - Clamp01(factor), frames));

    /// <summary>The growth of something that grows by <paramref name="rate"/> a frame, over
    /// <paramref name="frames"/> frames: (1 + rate)ⁿ − 1, exactly the rate for one frame.</summary>
    private static float Growth(double rate, float frames) => (float)(Math.Pow(1.0 + rate, frames) - 1.0);
}
