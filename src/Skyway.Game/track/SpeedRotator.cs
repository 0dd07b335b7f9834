using System.Numerics;
using Skyway.Engine.Core;

namespace Skyway.Game.track;

/// <summary>
/// A moving piece whose turning rate is its <see cref="speed"/> field, set from the course file:
/// degrees per frame of a 60 Hz screen (times a factor; per 1/60 s of real time, whatever the time
/// scale), or degrees per second of game time.
/// </summary>
public abstract class SpeedRotator : Behaviour, IMovingPiece
{
    /// <summary>Degrees per frame or per second, as the class says; negative turns the other way.</summary>
    public float speed;

    private readonly Vector3 _axis;
    private readonly float _factor;
    private readonly bool _perSecond;

    /// <param name="axis">The object's own axis it turns about.</param>
    /// <param name="factor">Sign and scale applied to <see cref="speed"/>.</param>
    /// <param name="perSecond">Scale by the step's duration, so the piece slows with the time scale.</param>
    /// <param name="defaultSpeed">The <see cref="speed"/> of a piece whose course file gives none.</param>
    protected SpeedRotator(Vector3 axis, float factor, bool perSecond, float defaultSpeed = 0f)
    {
        _axis = axis;
        _factor = factor;
        _perSecond = perSecond;
        speed = defaultSpeed;
    }

    /// <summary>The object's own axis this piece turns about.</summary>
    public Vector3 Axis => _axis;

    public PhaseClock PhaseClock => !_perSecond ? PhaseClock.Frames : TurnsInStep ? PhaseClock.StepGameTime : PhaseClock.FrameGameTime;

    public float DegreesPerUnit => _factor * speed;

    /// <summary>True for a piece that turns in the physics step rather than every frame.</summary>
    protected virtual bool TurnsInStep => false;

    /// <summary>Turns once; inside a physics step the duration is the fixed step.</summary>
    protected void Turn() => Transform.Rotate(_axis, _factor * speed * (_perSecond ? Clock.DeltaTime : Clock.ReferenceFrames));
}
