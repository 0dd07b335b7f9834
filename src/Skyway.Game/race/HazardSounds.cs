using System.Numerics;
using Skyway.Engine.Audio;
using Skyway.Engine.Core;

namespace Skyway.Game.race;

/// <summary>
/// The turning obstacles heard where they stand: a few placed sweeps, each put on one of the
/// obstacles nearest the camera, so the hammer or the fan coming up is heard from its side and
/// grows as the car nears it. A few sources serve a whole course.
/// </summary>
public sealed class HazardSounds : Behaviour
{
    /// <summary>Frames between two looks for the nearest obstacles.</summary>
    public const int LookEvery = 10;

    /// <summary>Real seconds over which the sweeps rise at the race's start, so the first frame has no step up.</summary>
    public const float FadeIn = 1f;

    public GamePlayManager race = null!;
    public AudioSource[] sweeps = [];

    private readonly List<Transform> _hazards = [];
    private readonly Transform?[] _heard = new Transform?[4];
    private SceneObject? _level;
    private int _frame;
    private float _fade;
    private float _volume = -1f;

    /// <summary>The obstacles heard now, one per sweep (null where a sweep is silent).</summary>
    public ReadOnlySpan<Transform?> Heard => _heard.AsSpan(0, sweeps.Length);

    protected override void Update()
    {
        if (race.currentLvlffff is not { } level) return;
        if (level != _level) Collect(level);
        if (_frame++ % LookEvery == 0) Nearest(Host.Services.Audio.ListenerPosition);
        bool racing = race.Phase <= RacePhase.Racing;
        if (_volume < 0f) _volume = sweeps.Length > 0 ? sweeps[0].Volume : 0f;
        _fade = MathF.Min(1f, _fade + Clock.UnscaledDeltaTime / FadeIn);
        for (int i = 0; i < sweeps.Length; i++)
        {
            var sweep = sweeps[i];
            if (_heard[i] is not { } hazard || !racing)
            {
                if (sweep.IsPlaying) sweep.Stop();
                continue;
            }
            sweep.Transform.Position = hazard.Position;
            sweep.Volume = _volume * _fade;
            if (!sweep.IsPlaying) sweep.Play();
        }
    }

    private void Collect(SceneObject level)
    {
        _level = level;
        _hazards.Clear();
        if (level.FindChild("Obstacles") is not { } obstacles) return;
        for (int i = 0; i < obstacles.ChildCount; i++) _hazards.Add(obstacles.GetChild(i).Transform);
    }

    // The nearest few within hearing, nearest first.
    private void Nearest(Vector3 ear)
    {
        int count = Math.Min(sweeps.Length, _heard.Length);
        Array.Clear(_heard);
        Span<float> best = stackalloc float[4];
        best.Fill(float.MaxValue);
        foreach (var hazard in _hazards)
        {
            if (!hazard.SceneObject.ActiveInHierarchy) continue;
            float d = Vector3.DistanceSquared(hazard.Position, ear);
            if (d > sweeps[0].MaxDistance * sweeps[0].MaxDistance) continue;
            for (int i = 0; i < count; i++)
            {
                if (d >= best[i]) continue;
                for (int j = count - 1; j > i; j--)
                {
                    best[j] = best[j - 1];
                    _heard[j] = _heard[j - 1];
                }
                best[i] = d;
                _heard[i] = hazard;
                break;
            }
        }
    }
}
