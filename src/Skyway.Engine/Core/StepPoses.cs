using System.Numerics;

namespace Skyway.Engine.Core;

/// <summary>
/// The world poses that the last two fixed steps left an object in (a rigid body), so that drawing
/// can place it between them. Frames come at the display's rate and steps every 0.02 s of game time;
/// a body drawn where it was last stepped would judder on any screen whose rate is not 50 Hz.
/// </summary>
/// <remarks>The drawn pose lags the simulated one by up to one step. Only drawing (and what follows
/// it, like the chase camera) reads it; rules, triggers and physics keep to the stepped pose. An
/// object moved outside the steps since the last one (a respawn, a frame-rate rotator) is drawn
/// where it stands.</remarks>
public sealed class StepPoses
{
    private readonly Transform _transform;
    private readonly GameClock _clock;
    private Vector3 _previousPosition, _position;
    private Quaternion _previousRotation = Quaternion.Identity, _rotation = Quaternion.Identity;
    private int _version = -1;
    private long _frame = -1;
    private Matrix4x4 _correction = Matrix4x4.Identity;

    internal StepPoses(Transform transform, GameClock clock)
    {
        _transform = transform;
        _clock = clock;
    }

    /// <summary>Records the pose a fixed step left. After a jump (<paramref name="continuous"/> false)
    /// no motion is drawn from the old pose to the new one.</summary>
    internal void Capture(bool continuous)
    {
        var t = _transform;
        if (continuous && _version >= 0)
        {
            _previousPosition = _position;
            _previousRotation = _rotation;
        }
        else
        {
            _previousPosition = t.Position;
            _previousRotation = t.Rotation;
        }
        _position = t.Position;
        _rotation = t.Rotation;
        _version = t.Version;
        _frame = -1;
    }

    /// <summary>True while the object sits where the last step left it and moved during that step.</summary>
    internal bool IsMoving => _version == _transform.Version && (_previousPosition != _position || _previousRotation != _rotation);

    /// <summary>The world-space change from the stepped pose to this frame's drawn pose; false when
    /// the object is drawn as it stands.</summary>
    internal bool TryCorrection(out Matrix4x4 correction)
    {
        if (_version != _transform.Version)
        {
            correction = Matrix4x4.Identity;
            return false;
        }
        if (_frame != _clock.FrameCount)
        {
            float alpha = _clock.StepAlpha;
            var position = Vector3.Lerp(_previousPosition, _position, alpha);
            var rotation = Quaternion.Slerp(_previousRotation, _rotation, alpha);
            _correction = Matrix4x4.CreateTranslation(-_position)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(_rotation))
                * Matrix4x4.CreateFromQuaternion(rotation)
                * Matrix4x4.CreateTranslation(position);
            _frame = _clock.FrameCount;
        }
        correction = _correction;
        return true;
    }
}
