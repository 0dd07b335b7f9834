using System.Numerics;

namespace Skyway.Game.track;

/// <summary>A course piece that turns steadily about one of its own axes: its angle is its rate
/// times the clock it follows, so a replay keeps its phase with the clocks alone.</summary>
public interface IMovingPiece
{
    /// <summary>The object's own axis it turns about.</summary>
    Vector3 Axis { get; }

    PhaseClock PhaseClock { get; }

    /// <summary>Degrees per unit of <see cref="PhaseClock"/>.</summary>
    float DegreesPerUnit { get; }
}
