using System.Numerics;

namespace Skyway.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object, relative to its parent.
/// </summary>
/// <remarks>
/// Right-handed, +Y up; an object looks along its <see cref="Forward"/> (-Z), with
/// <see cref="Right"/> (+X) and <see cref="Up"/> (+Y). System.Numerics row vectors, so a world
/// matrix is scale * rotation * translation * parent. Euler angles are degrees, applied Z, then X,
/// then Y (q = qY * qX * qZ). The world pose is cached
/// and recomputed after any change of this transform or an ancestor.
/// </remarks>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _dirty = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    /// <summary>Bumped whenever the world pose may have changed (this transform or an ancestor).</summary>
    public int Version { get; private set; }

    public Transform? Parent => SceneObject.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => ToEuler(_localRotation);
        set => LocalRotation = FromEuler(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return _world.Translation; }
        set
        {
            var parent = Parent;
            if (parent is null) { LocalPosition = value; return; }
            Matrix4x4.Invert(parent.LocalToWorld, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        set
        {
            var parent = Parent;
            LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
        }
    }

    public Vector3 EulerAngles
    {
        get => ToEuler(Rotation);
        set => Rotation = FromEuler(value);
    }

    /// <summary>World scale, ignoring any skew from rotated, non-uniformly scaled parents.</summary>
    public Vector3 LossyScale => Parent is { } p ? p.LossyScale * _localScale : _localScale;

    public Matrix4x4 LocalToWorld
    {
        get { Refresh(); return _world; }
    }

    /// <summary>The poses the fixed steps left this object in, while a rigid body on it is simulated.</summary>
    internal StepPoses? StepPoses { get; set; }

    /// <summary>Keeps the pose a fixed step has just given this object, so that it is drawn between
    /// the last two such poses as a rigid body is: for an object without a body that a behaviour
    /// moves pose by pose in <c>FixedUpdate</c> (a replayed run). Call after moving it; with
    /// <paramref name="continuous"/> false (a jump) no motion is drawn from the pose before.</summary>
    public void KeepStepPose(bool continuous = true)
    {
        StepPoses ??= new StepPoses(this, SceneObject.Scene.Host.Clock);
        StepPoses.Capture(continuous);
    }

    /// <summary>The world matrix to draw with: <see cref="LocalToWorld"/>, placed between the last two
    /// fixed steps when this object or the nearest one above it with poses is moved by the steps.</summary>
    public Matrix4x4 DrawLocalToWorld
    {
        get
        {
            for (var t = this; t is not null; t = t.Parent)
                if (t.StepPoses is { } poses) return poses.TryCorrection(out var c) ? LocalToWorld * c : LocalToWorld;
            return LocalToWorld;
        }
    }

    /// <summary>Where this object is drawn this frame (see <see cref="DrawLocalToWorld"/>).</summary>
    public Vector3 DrawPosition => DrawLocalToWorld.Translation;

    /// <summary>The forward direction it is drawn with this frame.</summary>
    public Vector3 DrawForward => Vector3.Normalize(Vector3.TransformNormal(-Vector3.UnitZ, DrawLocalToWorld));

    /// <summary>True while it is drawn between two stepped poses that differ (it is not still).</summary>
    public bool IsDrawnBetweenSteps
    {
        get
        {
            for (var t = this; t is not null; t = t.Parent)
                if (t.StepPoses is { } poses) return poses.IsMoving;
            return false;
        }
    }

    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Rotation = rotation;
        Position = position;
    }

    /// <summary>Turns by <paramref name="degrees"/> about <paramref name="axis"/>; in
    /// <see cref="Space.Self"/> the turn is composed onto the present rotation.</summary>
    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        if (space == Space.Self) LocalRotation = _localRotation * turn;
        else Rotation = turn * Rotation;
    }

    /// <summary>Turns by Euler angles in degrees (Z, then X, then Y).</summary>
    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var turn = FromEuler(eulerDegrees);
        if (space == Space.Self) LocalRotation = _localRotation * turn;
        else Rotation = turn * Rotation;
    }

    public void Translate(Vector3 offset, Space space = Space.Self) =>
        Position += space == Space.Self ? TransformDirection(offset) : offset;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Rotation from Euler angles in degrees, applied Z, then X, then Y.</summary>
    public static Quaternion FromEuler(Vector3 degrees)
    {
        const float k = MathF.PI / 180f;
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * k);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * k);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * k);
        return qy * qx * qz;
    }

    /// <summary>Euler angles in degrees (each in 0 … 360) of a rotation, inverse of <see cref="FromEuler"/>.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        // Rows of the rotation matrix for q = qY * qX * qZ.
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(q));
        float sinX = Math.Clamp(-m.M32, -1f, 1f);
        float x = MathF.Asin(sinX);
        float y, z;
        if (MathF.Abs(sinX) < 0.9999f)
        {
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            y = MathF.Atan2(-m.M13, m.M11);
            z = 0f;
        }
        const float d = 180f / MathF.PI;
        return new Vector3(Wrap(x * d), Wrap(y * d), Wrap(z * d));
    }

    private static float Wrap(float degrees)
    {
        float w = degrees % 360f;
        if (w < 0f) w += 360f;
        return w >= 359.9995f ? 0f : w;
    }

    internal void MarkDirty()
    {
        Version++;
        _dirty = true;
        var children = SceneObject.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].Transform.MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        var parent = Parent;
        if (parent is null)
        {
            _world = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _world = local * parent.LocalToWorld;
            _worldRotation = Quaternion.Normalize(parent.Rotation * _localRotation);
        }
        _dirty = false;
    }
}
