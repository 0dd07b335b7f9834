using System.Numerics;
using Skyway.Game.track.course;

namespace Skyway.Game.editor;

/// <summary>
/// The open end of the chain where the next piece is laid: the centre of the road's top at its end,
/// its heading, how far along the road it lies, the road's width there, the height of the ramp lip
/// standing over it (after a kicker, else 0) and whether the road is in the air (after a gap).
/// </summary>
public readonly record struct ChainEnd(Vector3 Position, float Heading, float Distance, float Width, float Lip = 0f, bool AfterGap = false)
{
    public Vector3 Forward => Compass.Forward(Heading);

    public Vector3 Right => Compass.Right(Heading);
}
