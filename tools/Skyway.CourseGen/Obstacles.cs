using System.Numerics;
using Skyway.Game.track.course;

namespace Skyway.CourseGen;

/// <summary>
/// Puts moving obstacles and their posts on the road. Each obstacle takes <c>reach</c> metres
/// of the road's width from one edge; the rest is the free lane the racing line keeps to.
/// </summary>
public static class Obstacles
{
    private const float Outside = 0.8f; // a post stands this far beyond the edge
    private const float Inside = 0.5f;  // a hung arm's pivot, this far in from the edge
    private const float MaxArm = 6.5f;
    private const float Roof = 1.5f;   // a car's roof over the deck

    /// <summary>Places <paramref name="kind"/> at <paramref name="s"/> on <paramref name="side"/> (+1 right, −1 left).</summary>
    public static void Place(Draft d, Sample s, int side, float reach, ObstacleKind kind)
    {
        float w = s.Width;
        float h = s.Heading;
        switch (kind.Mount)
        {
            case Mount.Cross:
            case Mount.Windmill:
                {
                    // The arm's lowest point passes 0.3 m over the deck, so higher up the sweep reaches
                    // further into the road, by the chord of its circle. The pivot hangs where that chord
                    // at a car's roof ends `reach` in from the edge (beyond the edge for a short arm).
                    float inside = reach - Inside;
                    float r = Math.Clamp((inside * inside + 0.36f) / 1.2f, 2.5f, MaxArm);
                    float drop = r + 0.3f - Roof;
                    float chord = MathF.Sqrt(MathF.Max(r * r - drop * drop, 0f));
                    float lateral = side * (w / 2f - (reach - chord));
                    var pivot = s.At(lateral, r + 0.3f);
                    Post(d, s, lateral, r + 0.7f, thick: kind.Mount == Mount.Windmill ? 1.4f : 0.5f, forward: 1.2f);
                    var rotation = kind.Mount == Mount.Windmill ? new Vector3(90f, h, 0f) : new Vector3(0f, h, 0f);
                    Obstacle(d, kind, pivot, rotation, ObstacleShapes.Size(kind.Shape, r));
                    break;
                }
            case Mount.Cog:
                {
                    float r = reach + Outside;
                    Obstacle(d, kind, s.At(side * (w / 2f + Outside), 0f), new Vector3(0f, h, 0f), ObstacleShapes.Size(kind.Shape, r));
                    break;
                }
            case Mount.Sweep:
                {
                    float r = reach + Outside;
                    bool table = kind.Shape == PieceShapes.Turntable;
                    var pivot = s.At(side * (w / 2f + Outside), table ? -0.1f : 0.9f);
                    if (!table) Post(d, s, side * (w / 2f + Outside), 1.4f);
                    Obstacle(d, kind, pivot, new Vector3(0f, h, 0f), ObstacleShapes.Size(kind.Shape, r));
                    break;
                }
            case Mount.Paddle:
                {
                    float width = MathF.Max(1.2f, reach - 0.3f);
                    float r = 2.4f;
                    float lateral = side * (w / 2f - 0.3f - width / 2f);
                    var pivot = s.At(lateral, r + 0.3f);
                    float post = side * (w / 2f + 0.5f);
                    Post(d, s, post, r + 0.7f);
                    float axle = MathF.Abs(post - lateral);
                    d.Add(PieceKinds.Pillar, s.At((post + lateral) / 2f, r + 0.3f), new Vector3(0f, h, 90f), new Vector3(0.3f, axle, 0.3f), CourseMaterials.Metal, stem: "axle");
                    Obstacle(d, kind, pivot, new Vector3(0f, h, 0f), new Vector3(2f * r, width, 0.6f));
                    break;
                }
        }
    }

    /// <summary>A spinner out of reach of the cars, for show.</summary>
    public static void Decor(Draft d, string rotator, string shape, Vector3 pivot, float heading, float radius, float? speed = null) =>
        d.Add(PieceKinds.Obstacle, pivot, new Vector3(0f, heading, 0f), ObstacleShapes.Size(shape, radius), CourseMaterials.Hazard, shape,
            more: p => p with { Rotator = rotator, Speed = speed });

    private static void Obstacle(Draft d, ObstacleKind kind, Vector3 pivot, Vector3 rotation, Vector3 size)
    {
        d.Add(PieceKinds.Obstacle, pivot, rotation, size, CourseMaterials.Hazard, kind.Shape,
            more: p => p with { Rotator = kind.Rotator, Speed = kind.Speed });
    }

    /// <summary>A post from below the deck up to <paramref name="top"/> above it, at <paramref name="lateral"/>.</summary>
    private static void Post(Draft d, Sample s, float lateral, float top, float thick = 0.5f, float forward = 0f)
    {
        const float below = 6f;
        var foot = s.At(lateral, -below) + s.Forward * forward;
        d.Add(PieceKinds.Pillar, foot + Vector3.UnitY * ((top + below) / 2f), new Vector3(0f, s.Heading, 0f),
            new Vector3(thick, top + below, thick), CourseMaterials.Metal, stem: "post");
    }
}
