using System.Numerics;
using Skyway.Game.track.course;

namespace Skyway.Game.editor;

// A jump: a ramp on the end of the road, open air the centre line crosses straight, for the AI
// driver's aim, and the next deck shouldered across its front.
internal sealed partial class RoadWriter
{
    /// <summary>A ramp on the last <paramref name="length"/> metres of the road, rising to <paramref name="height"/>.</summary>
    public void Ramp(float length, float height)
    {
        var f = Compass.Forward(Heading);
        // Its lip stands over the deck's very end, so no edge of the deck shows below it.
        float lip = Overlap / 2f;
        Add(PieceKinds.Ramp, Position - f * ((length - lip) / 2f) + Vector3.UnitY * (height / 2f),
            new Vector3(0f, Heading, 0f), new Vector3(Width, height, length + lip), CourseMaterials.Ramp, stem: "ramp");
        Lip = height;
    }

    /// <summary>Open air of <paramref name="length"/> to a deck <paramref name="drop"/> lower, from a lip <see cref="Lip"/> high.</summary>
    public void Gap(float length, float drop)
    {
        var f = Compass.Forward(Heading);
        var from = Position + Vector3.UnitY * Lip;
        var to = Position + f * length - Vector3.UnitY * drop;
        for (float s = 0f; s < length - 1e-3f; s += SampleStep)
            Samples.Add(new RoadSample(Vector3.Lerp(from, to, s / length), Heading, Distance + s, 0f));
        Position = to;
        Distance += length;
        Lip = 0f;
        AfterGap = true;
    }
}
