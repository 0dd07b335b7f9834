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

    private void OrbitDrag(float mouseX, float mouseY)
    {
        xDeg += mouseX * xSpeed * FrameStep;
        yDeg -= mouseY * ySpeed * FrameStep;
        yDeg = ClampAngle(yDeg, yMinLimit, yMaxLimit);
        TurnTowards(zoomDampening * FrameStep);
        idleTimer = 0f;
        idleSmooth = 0f;
    }

    /// <summary>Counts idle frames; past the delay the yaw creeps on, faster as the ramp grows.</summary>
    private void Idle()
    {
        idleTimer += FrameStep;
        if (idleTimer > rotateOnOff && rotateOnOff > 0f)
        {
            idleSmooth = Clamp01(idleSmooth + (idleSmooth + FrameStep) * 0.005f);
            xDeg += idleSmooth * xSpeed * 0.001f;
        }
        yDeg = ClampAngle(yDeg, yMinLimit, yMaxLimit);
        TurnTowards(zoomDampening * FrameStep * 2f);
    }

    private void TurnTowards(float factor)
    {
        desiredRotation = OrbitRotation(yDeg, xDeg);
        currentRotation = Transform.Rotation;
        rotation = Quaternion.Lerp(currentRotation, desiredRotation, Clamp01(factor));
        Transform.Rotation = rotation;
    }

    /// <summary>Wheel zoom in steps proportional to the distance, then the camera moves onto its orbit.</summary>
    private void Follow(float wheel)
    {
        desiredDistance -= wheel * FrameStep * zoomSpeed * MathF.Abs(desiredDistance);
        desiredDistance = desiredDistance < minDistance ? minDistance : desiredDistance > maxDistance ? maxDistance : desiredDistance;
        currentDistance += (desiredDistance - currentDistance) * Clamp01(zoomDampening * FrameStep);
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
}
