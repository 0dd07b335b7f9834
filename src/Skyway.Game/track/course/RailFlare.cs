using System.Numerics;

namespace Skyway.Game.track.course;

/// <summary>
/// A rail flared in from beyond the road's edge to where a railed stretch begins, so a car running
/// wide scrapes along it instead of meeting a blunt end; its far end stands on a post of its own.
/// </summary>
/// <param name="RailCentre">The rail's centre.</param>
/// <param name="Heading">The heading of both the rail and its post.</param>
/// <param name="RailSize">The rail's size (width, height, length).</param>
/// <param name="PostCentre">The post's centre.</param>
/// <param name="PostSize">The post's size.</param>
public readonly record struct RailFlare(Vector3 RailCentre, float Heading, Vector3 RailSize, Vector3 PostCentre, Vector3 PostSize)
{
    /// <summary>How far beyond the rail's line the flare starts.</summary>
    public const float Out = 2.2f;

    /// <summary>How far before the railed stretch the flare starts.</summary>
    public const float Length = 10f;

    /// <summary>The flare on <paramref name="side"/> (−1 left, 1 right) of a road <paramref name="width"/> wide
    /// whose railed stretch starts at <paramref name="position"/>, facing <paramref name="heading"/>.</summary>
    public static RailFlare At(Vector3 position, float heading, float width, int side)
    {
        var f = Compass.Forward(heading);
        var right = Compass.Right(heading);
        float line = width / 2f - 0.25f;
        var start = position - f * Length + right * (side * (line + Out)) + Vector3.UnitY * 0.4f;
        var joint = position + right * (side * line) + Vector3.UnitY * 0.4f;
        var along = Vector3.Normalize(joint - start);
        // It runs on a metre past the joint, so the stretch's first rail starts behind its face, not proud of it.
        var end = joint + along * 1f;
        const float below = 6f;
        var foot = start + along * 0.4f - Vector3.UnitY * (0.4f + below);
        return new RailFlare((start + end) / 2f, Compass.HeadingOf(along), new Vector3(0.5f, 0.8f, Vector3.Distance(start, end)),
            foot + Vector3.UnitY * ((below + 0.4f) / 2f), new Vector3(0.3f, below + 0.4f, 0.3f));
    }
}
