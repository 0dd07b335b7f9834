using System.Numerics;
using Skyway.Engine.Core;

namespace Skyway.Game.editing;

/// <summary>
/// The editor's camera: an orbit about a target point (turn, tilt, distance) that pans along the
/// ground and zooms, or a fly-along view that travels the racing line at the speed of a brisk car.
/// The editor screen moves it; it only turns those moves into a pose, and keeps its state in
/// plain fields so a test drive can take it along and bring it back.
/// </summary>
public sealed class EditorCamera : Behaviour
{
    public const float MinDistance = 8f;
    public const float MaxDistance = 1500f;
    public const float MinPitch = 5f;
    public const float MaxPitch = 89f;

    /// <summary>Metres per second of the fly-along view.</summary>
    public const float FlySpeed = 30f;

    /// <summary>Where the orbit looks.</summary>
    public Vector3 target;

    /// <summary>Heading about +Y, degrees (0 looks along −Z, the start's way).</summary>
    public float yaw;

    /// <summary>Tilt down from the horizon, degrees.</summary>
    public float pitch = 40f;

    public float distance = 90f;

    /// <summary>True while the camera flies along <see cref="line"/>.</summary>
    public bool flying;

    /// <summary>How far along the line the fly-along view is, metres.</summary>
    public float flown;

    /// <summary>The racing line the fly-along view travels; its lengths in <see cref="_lengths"/>.</summary>
    private Vector3[] _line = [];
    private float[] _lengths = [];

    /// <summary>The pose the camera had; the whole state, to carry over a test drive.</summary>
    public EditorView View
    {
        get => new(target, yaw, pitch, distance, flying, flown);
        set => (target, yaw, pitch, distance, flying, flown) = (value.Target, value.Yaw, value.Pitch, value.Distance, value.Flying, value.Flown);
    }

    /// <summary>Gives the fly-along view a line to travel (the course's racing line); the arrays are kept, not copied.</summary>
    public void SetLine(Vector3[] line)
    {
        _line = line;
        if (_lengths.Length != line.Length) _lengths = new float[line.Length];
        for (int i = 1; i < line.Length; i++) _lengths[i] = _lengths[i - 1] + Vector3.Distance(line[i - 1], line[i]);
        if (_line.Length > 0) flown = Math.Clamp(flown, 0f, _lengths[^1]);
    }

    /// <summary>Turns and tilts the orbit by degrees.</summary>
    public void Orbit(float yawDegrees, float pitchDegrees)
    {
        yaw = (yaw + yawDegrees) % 360f;
        pitch = Math.Clamp(pitch + pitchDegrees, MinPitch, MaxPitch);
    }

    /// <summary>Slides the target along the ground: <paramref name="right"/> and <paramref name="ahead"/>
    /// in the view's own directions, as fractions of the distance (so a pan feels the same near and far).</summary>
    public void Pan(float right, float ahead)
    {
        float rad = yaw * (MathF.PI / 180f);
        var forward = new Vector3(-MathF.Sin(rad), 0f, -MathF.Cos(rad));
        var side = new Vector3(MathF.Cos(rad), 0f, -MathF.Sin(rad));
        target += (side * right + forward * ahead) * distance;
    }

    /// <summary>Moves in (positive notches) or out, by a seventh of the distance a notch.</summary>
    public void Zoom(float notches) => distance = Math.Clamp(distance * MathF.Pow(0.86f, notches), MinDistance, MaxDistance);

    /// <summary>Looks at <paramref name="point"/> from the way the camera faces now, at least <paramref name="atLeast"/>
    /// and at most <paramref name="most"/> metres off.</summary>
    public void Frame(Vector3 point, float atLeast = 0f, float most = MaxDistance)
    {
        target = point;
        distance = Math.Clamp(Math.Clamp(distance, atLeast, Math.Max(atLeast, most)), MinDistance, MaxDistance);
    }

    protected override void LateUpdate()
    {
        if (flying && _line.Length >= 2)
        {
            float total = _lengths[^1];
            flown += Clock.UnscaledDeltaTime * FlySpeed;
            if (flown > total) flown = 0f;
            var eye = At(flown) + new Vector3(0f, 4f, 0f);
            var ahead = At(flown + 25f) + new Vector3(0f, 1.5f, 0f);
            var look = ahead - eye;
            if (look.LengthSquared() < 1e-4f) look = -Vector3.UnitZ;
            Transform.SetPositionAndRotation(eye, LookRotation(look));
            return;
        }
        Transform.SetPositionAndRotation(Eye, LookRotation(target - Eye));
    }

    /// <summary>Where the orbit puts the camera.</summary>
    public Vector3 Eye
    {
        get
        {
            float y = yaw * (MathF.PI / 180f), p = pitch * (MathF.PI / 180f);
            var back = new Vector3(MathF.Sin(y) * MathF.Cos(p), MathF.Sin(p), MathF.Cos(y) * MathF.Cos(p));
            return target + back * distance;
        }
    }

    private Vector3 At(float s)
    {
        s = Math.Clamp(s, 0f, _lengths[^1]);
        int i = Array.BinarySearch(_lengths, s);
        if (i >= 0) return _line[i];
        i = ~i;
        float span = _lengths[i] - _lengths[i - 1];
        return Vector3.Lerp(_line[i - 1], _line[i], span > 0f ? (s - _lengths[i - 1]) / span : 0f);
    }

    public static Quaternion LookRotation(Vector3 direction) =>
        Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, Vector3.Normalize(direction), Vector3.UnitY));
}
