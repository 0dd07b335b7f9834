using System.Numerics;
using Skyway.Engine.Core;

namespace Skyway.Game.track;

/// <summary>Holds the camera on its start pose for a moment, then flies it along a course's racing line, looking ahead.</summary>
public sealed class CourseFlyover : Behaviour
{
    public Vector3[] line = [];
    /// <summary>Metres per second of game time along the line.</summary>
    public float speed = 24f;
    /// <summary>Seconds on the start pose before setting off.</summary>
    public float wait = 1.5f;

    private float[] _distances = [];
    private float _time;

    protected override void Start()
    {
        _distances = new float[line.Length];
        for (int i = 1; i < line.Length; i++) _distances[i] = _distances[i - 1] + Vector3.Distance(line[i - 1], line[i]);
    }

    protected override void LateUpdate()
    {
        _time += Clock.DeltaTime;
        if (_time < wait || line.Length < 2) return;
        float s = ((_time - wait) * speed) % _distances[^1];
        var eye = At(s) + new Vector3(0f, 7f, 0f);
        var target = At(s + 30f);
        var forward = Vector3.Normalize(target - eye);
        var back = -forward;
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, back));
        var up = Vector3.Cross(back, right);
        var look = new Matrix4x4(right.X, right.Y, right.Z, 0f, up.X, up.Y, up.Z, 0f, back.X, back.Y, back.Z, 0f, 0f, 0f, 0f, 1f);
        Transform.SetPositionAndRotation(eye - forward * 14f, Quaternion.CreateFromRotationMatrix(look));
    }

    private Vector3 At(float s)
    {
        s = Math.Clamp(s, 0f, _distances[^1]);
        int i = Array.BinarySearch(_distances, s);
        if (i >= 0) return line[i];
        i = ~i;
        float t = (s - _distances[i - 1]) / (_distances[i] - _distances[i - 1]);
        return Vector3.Lerp(line[i - 1], line[i], t);
    }
}
