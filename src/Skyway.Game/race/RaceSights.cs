using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Game.track.course;

namespace Skyway.Game.race;

/// <summary>
/// The race's moments as sights, through the particle emitters the scene gives it: spray from
/// sliding wheels (sand, snow, spray or dust by the course's theme), smoke under hard braking,
/// sparks along a scraped rail, skid marks that fade, a puff and a camera shake on landing, a ring
/// where a checkpoint is taken and fireworks over the finish. Nothing is made while racing: the
/// emitters' particles live in arrays sized once.
/// </summary>
public sealed class RaceSights : Behaviour
{
    /// <summary>Road between two skid marks of a wheel, metres.</summary>
    public const float MarkSpacing = 0.35f;

    /// <summary>A landing falling this fast (m/s) shakes the camera at all; <see cref="RaceSounds.HardLanding"/> shakes it fully.</summary>
    public const float ShakeFrom = 6f;

    public GamePlayManager race = null!;
    public CarMoments moments = null!;
    public CameraShake? shake;
    public ParticleEmitter spray = null!, smoke = null!, sparks = null!, skids = null!, puff = null!, ring = null!, fireworks = null!;

    private readonly Vector3[] _lastMark = new Vector3[4];
    private Color32 _ground = new(160, 150, 140, 200);
    private float _sprayOwed, _smokeOwed, _sparksOwed;

    protected override void OnEnable() => moments.Landed += OnLanded;

    protected override void OnDisable() => moments.Landed -= OnLanded;

    /// <summary>The colour of what the wheels throw up on a course of <paramref name="theme"/>.</summary>
    public static Color32 GroundOf(string theme) => theme switch
    {
        CourseThemes.Desert => new Color32(214, 184, 128, 220),
        CourseThemes.Snowy => new Color32(245, 248, 255, 235),
        CourseThemes.Rainy => new Color32(190, 200, 214, 170),
        CourseThemes.Night => new Color32(120, 124, 140, 180),
        _ => new Color32(165, 160, 152, 190),
    };

    public void SetTheme(string theme) => _ground = GroundOf(theme);

    /// <summary>A checkpoint was taken at <paramref name="at"/>: a ring of light round it.</summary>
    public void Checkpoint(Vector3 at, float width) =>
        ring.Simulation?.Emit(90, at + Vector3.UnitY * 1.5f, new Vector3(MathF.Max(width, 4f), 0f, 0f), new Color32(255, 230, 120, 255));

    /// <summary>The car touched the finish at <paramref name="at"/>: three bursts of fireworks above it.</summary>
    public void Finish(Vector3 at)
    {
        if (fireworks.Simulation is not { } sim) return;
        for (int i = 0; i < 3; i++)
            sim.Emit(70, at + new Vector3((i - 1) * 7f, 9f + i * 2f, 0f), new Vector3(0.5f, 0.5f, 0.5f), Color32.White);
    }

    protected override void Update()
    {
        float dt = Clock.DeltaTime;
        if (dt <= 0f || race.Phase > RacePhase.Racing) return;
        float sliding = Math.Clamp((moments.Slide - CarMoments.SlideFrom) / 6f, 0f, 1f);
        Emit(spray, ref _sprayOwed, sliding * 90f * dt, moments.SlidePoint, new Vector3(0.6f, 0.1f, 0.6f), _ground);
        bool braking = moments.HardBraking;
        var car = race.PlayerCar.Transform;
        Emit(smoke, ref _smokeOwed, braking ? 28f * dt : 0f, car.Position + car.Forward * -1.4f + Vector3.UnitY * 0.3f, new Vector3(1.4f, 0.2f, 0.4f), new Color32(225, 225, 228, 150));
        Emit(sparks, ref _sparksOwed, moments.Scraping ? 110f * dt : 0f, moments.ScrapePoint, new Vector3(0.2f, 0.2f, 0.2f), Color32.White);
        Marks(sliding > 0f || braking);
    }

    private static void Emit(ParticleEmitter emitter, ref float owed, float due, Vector3 at, Vector3 area, Color32 color)
    {
        if (emitter.Simulation is not { } sim) return;
        if (due <= 0f)
        {
            owed = 0f;
            return;
        }
        owed += due;
        int count = (int)owed;
        owed -= count;
        if (count > 0) sim.Emit(count, at, area, color);
    }

    // Each rear wheel on the road lays a dark mark every few tens of centimetres of its path.
    private void Marks(bool marking)
    {
        var car = moments.Car;
        if (car is null || skids.Simulation is not { } sim) return;
        for (int w = 2; w < 4; w++)
        {
            if (car.wheelColliders[w] is not { } wheel || !marking || !wheel.GetGroundHit(out var hit))
            {
                _lastMark[w] = Vector3.Zero;
                continue;
            }
            var from = _lastMark[w];
            if (from == Vector3.Zero)
            {
                _lastMark[w] = hit.Point;
                continue;
            }
            var step = hit.Point - from;
            float length = step.Length();
            if (length < MarkSpacing) continue;
            if (length < 3f) sim.Lay((from + hit.Point) * 0.5f, step / length, new Color32(28, 28, 30, 150));
            _lastMark[w] = hit.Point;
        }
    }

    private void OnLanded(float fallSpeed, Vector3 at)
    {
        if (race.Phase > RacePhase.Racing) return;
        int count = (int)Math.Clamp(fallSpeed * 4f, 10f, 48f);
        puff.Simulation?.Emit(count, at + Vector3.UnitY * 0.2f, new Vector3(1.5f, 0.1f, 2.5f), _ground);
        if (fallSpeed >= ShakeFrom) shake?.Kick((fallSpeed - ShakeFrom * 0.5f) / (RaceSounds.HardLanding - ShakeFrom * 0.5f));
    }
}
