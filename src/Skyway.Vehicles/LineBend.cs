namespace Skyway.Vehicles;

/// <summary>A bend of a line (see <see cref="LineCursor.Bend"/>).</summary>
/// <param name="Turn">Radians the heading turns, positive to the right, seen from above.</param>
/// <param name="Length">Metres of line it makes the turn over.</param>
public readonly record struct LineBend(float Turn, float Length)
{
    /// <summary>Radians per metre, positive to the right.</summary>
    public float Curvature => Turn / Length;

    /// <summary>Radius of the arc that makes the same turn over the same length, metres.</summary>
    public float Radius => Length / MathF.Abs(Turn);
}
