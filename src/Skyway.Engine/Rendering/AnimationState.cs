namespace Skyway.Engine.Rendering;

/// <summary>A named animation of an animator: tracks that play together, once or round and round.</summary>
public sealed class AnimationState(string name, bool loop, params AnimationTrack[] tracks)
{
    public string Name { get; } = name;
    public bool Loop { get; } = loop;
    public IReadOnlyList<AnimationTrack> Tracks { get; } = tracks;

    /// <summary>Time of the last keyframe of any track.</summary>
    public float Length { get; } = tracks.Length == 0 ? 0f : tracks.Max(t => t.Duration);
}
