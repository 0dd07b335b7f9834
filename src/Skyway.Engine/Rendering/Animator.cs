using System.Numerics;
using Skyway.Engine.Core;

namespace Skyway.Engine.Rendering;

/// <summary>
/// Plays named <see cref="AnimationState"/>s on its object and the objects below it, on game
/// time, in Update. A one-shot state holds its last keyframes when it ends; a looping one wraps.
/// Disabling the animator freezes its targets where they are.
/// </summary>
public sealed class Animator : Behaviour
{
    private Transform?[] _transforms = [];
    private IColorTarget?[] _colors = [];

    public List<AnimationState> States { get; } = [];

    /// <summary>State played on every activation, if set (an idle pulse of a button).</summary>
    public string? DefaultState { get; set; }

    public float Speed { get; set; } = 1f;

    public AnimationState? CurrentState { get; private set; }

    /// <summary>Seconds into <see cref="CurrentState"/>.</summary>
    public float StateTime { get; private set; }

    /// <summary>A state is running: false before any Play and after a one-shot state's end.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Starts <paramref name="state"/> from its beginning and shows its first keyframes at
    /// once. An unknown name changes nothing and writes one log line; returns whether it played.</summary>
    public bool Play(string state)
    {
        var found = States.Find(s => s.Name == state);
        if (found is null)
        {
            Host.Log.Write($"Animator on {SceneObject.Name} has no state \"{state}\"");
            return false;
        }
        CurrentState = found;
        Bind(found);
        StateTime = 0f;
        IsPlaying = true;
        Apply();
        return true;
    }

    protected override void OnEnable()
    {
        if (DefaultState is { } state) Play(state);
    }

    protected override void Update()
    {
        if (!IsPlaying || CurrentState is not { } state) return;
        StateTime += Clock.DeltaTime * Speed;
        if (StateTime >= state.Length)
        {
            if (state.Loop && state.Length > 0f) StateTime %= state.Length;
            else
            {
                StateTime = state.Length;
                IsPlaying = false;
            }
        }
        Apply();
    }

    protected override void OnCopied()
    {
        if (CurrentState is { } state) Bind(state);
        else (_transforms, _colors) = ([], []);
    }

    // Targets are looked up once per Play, so evaluating a frame walks no hierarchy.
    private void Bind(AnimationState state)
    {
        _transforms = new Transform?[state.Tracks.Count];
        _colors = new IColorTarget?[state.Tracks.Count];
        for (int i = 0; i < state.Tracks.Count; i++)
        {
            var track = state.Tracks[i];
            var target = track.TargetPath.Length == 0 ? SceneObject : SceneObject.FindChild(track.TargetPath);
            if (target is null) Host.Log.Write($"Animator on {SceneObject.Name}: state \"{state.Name}\" has no object \"{track.TargetPath}\"");
            if (track.Property == AnimatedProperty.Color) _colors[i] = target?.GetComponent<IColorTarget>();
            else _transforms[i] = target?.Transform;
        }
    }

    private void Apply()
    {
        if (CurrentState is not { } state) return;
        for (int i = 0; i < state.Tracks.Count; i++)
        {
            var track = state.Tracks[i];
            var value = track.Evaluate(StateTime);
            var xyz = new Vector3(value.X, value.Y, value.Z);
            switch (track.Property)
            {
                case AnimatedProperty.LocalPosition when _transforms[i] is { } t: t.LocalPosition = xyz; break;
                case AnimatedProperty.LocalEulerAngles when _transforms[i] is { } t: t.LocalEulerAngles = xyz; break;
                case AnimatedProperty.LocalScale when _transforms[i] is { } t: t.LocalScale = xyz; break;
                case AnimatedProperty.Color when _colors[i] is { } c: c.Color = value; break;
            }
        }
    }
}
