using System.Numerics;

namespace Skyway.Engine.Rendering;

/// <summary>
/// One animated property of one object: keyframes in time order, blended straight between
/// neighbours and held at the first and last value outside them.
/// </summary>
public sealed class AnimationTrack
{
    private readonly Keyframe[] _keys;

    /// <param name="targetPath">The driven object relative to the animator's own: "" for itself,
    /// else a child name or "a/b" path.</param>
    /// <param name="property">What the track drives on that object.</param>
    /// <param name="keys">At least one keyframe, in time order.</param>
    public AnimationTrack(string targetPath, AnimatedProperty property, params Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a track needs at least one keyframe", nameof(keys));
        for (int i = 1; i < keys.Length; i++)
            if (keys[i].Time < keys[i - 1].Time) throw new ArgumentException("keyframes must be in time order", nameof(keys));
        TargetPath = targetPath;
        Property = property;
        _keys = keys;
    }

    public string TargetPath { get; }
    public AnimatedProperty Property { get; }
    public ReadOnlySpan<Keyframe> Keys => _keys;

    /// <summary>Time of the last keyframe.</summary>
    public float Duration => _keys[^1].Time;

    public Vector4 Evaluate(float time)
    {
        if (time <= _keys[0].Time) return _keys[0].Value;
        for (int i = 1; i < _keys.Length; i++)
        {
            var next = _keys[i];
            if (time > next.Time) continue;
            var previous = _keys[i - 1];
            float span = next.Time - previous.Time;
            return span <= 0f ? next.Value : Vector4.Lerp(previous.Value, next.Value, (time - previous.Time) / span);
        }
        return _keys[^1].Value;
    }
}
