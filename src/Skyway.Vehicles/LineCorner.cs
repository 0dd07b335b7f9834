namespace Skyway.Vehicles;

/// <summary>The turn at a point of a line between the segments meeting there (see <see cref="LineCursor.Corner"/>).</summary>
/// <param name="Turn">Radians, positive to the right, seen from above.</param>
/// <param name="In">Length from above of the segment coming in, metres.</param>
/// <param name="Out">Length from above of the segment going out, metres.</param>
public readonly record struct LineCorner(float Turn, float In, float Out);
