using System.Numerics;
using Skyway.Game.track.course;

namespace Skyway.Game.editor;

/// <summary>
/// Stands a moving obstacle and its posts on the road. Each takes <see cref="PlacedHazard.Reach"/>
/// metres of the road's width from one edge; the rest is the lane a car keeps to.
/// </summary>
internal static class HazardWriter
{
    private const float Outside = 0.8f; // a post stands this far beyond the edge
    private const float Inside = 0.5f;  // a hung arm's pivot, this far in from the edge
    private const float MaxArm = 6.5f;
    private const float Roof = 1.5f;   // a car's roof over the deck

    /// <summary>The most of the road's width a hazard may sweep: a car's width stays clear.</summary>
    public static float MaxReach(float width) => MathF.Max(1f, width - 3f);

    public static void Place(RoadWriter w, RoadSample s, PlacedHazard hazard)
    {
        if (hazard.Kind is not { } kind) return;
        float width = s.Width;
        float reach = Math.Clamp(hazard.Reach, 0.5f, MaxReach(width));
        int side = hazard.Side < 0 ? -1 : 1;
        float h = s.Heading;
        float? speed = kind.HasRate ? Math.Clamp(hazard.Speed ?? kind.Speed!.Value, kind.MinSpeed, kind.MaxSpeed) : null;
        switch (kind.Mount)
        {
            case HazardMount.Cross:
            case HazardMount.Windmill:
                {
                    // The arm's lowest point passes 0.3 m over the deck, so higher up the sweep reaches
                    // further into the road, by the chord of its circle at a car's roof.
                    float inside = reach - Inside;
                    float r = Math.Clamp((inside * inside + 0.36f) / 1.2f, 2.5f, MaxArm);
                    float drop = r + 0.3f - Roof;
                    float chord = MathF.Sqrt(MathF.Max(r * r - drop * drop, 0f));
                    float lateral = side * (width / 2f - (reach - chord));
                    Post(w, s, lateral, r + 0.7f, thick: kind.Mount == HazardMount.Windmill ? 1.4f : 0.5f, forward: 1.2f);
                    var rotation = kind.Mount == HazardMount.Windmill ? new Vector3(90f, h, 0f) : new Vector3(0f, h, 0f);
                    Obstacle(w, kind, speed, s.At(lateral, r + 0.3f), rotation, ObstacleShapes.Size(kind.Shape, r));
                    break;
                }
            case HazardMount.Cog:
                Obstacle(w, kind, speed, s.At(side * (width / 2f + Outside), 0f), new Vector3(0f, h, 0f), ObstacleShapes.Size(kind.Shape, reach + Outside));
                break;
            case HazardMount.Sweep:
                {
                    bool table = kind.Shape == PieceShapes.Turntable;
                    var pivot = s.At(side * (width / 2f + Outside), table ? -0.1f : 0.9f);
                    if (!table) Post(w, s, side * (width / 2f + Outside), 1.4f);
                    Obstacle(w, kind, speed, pivot, new Vector3(0f, h, 0f), ObstacleShapes.Size(kind.Shape, reach + Outside));
                    break;
                }
            case HazardMount.Paddle:
                {
                    float paddle = MathF.Max(1.2f, reach - 0.3f);
                    const float r = 2.4f;
                    float lateral = side * (width / 2f - 0.3f - paddle / 2f);
                    float post = side * (width / 2f + 0.5f);
                    Post(w, s, post, r + 0.7f);
                    w.Add(PieceKinds.Pillar, s.At((post + lateral) / 2f, r + 0.3f), new Vector3(0f, h, 90f), new Vector3(0.3f, MathF.Abs(post - lateral), 0.3f), CourseMaterials.Metal, stem: "axle");
                    Obstacle(w, kind, speed, s.At(lateral, r + 0.3f), new Vector3(0f, h, 0f), new Vector3(2f * r, paddle, 0.6f));
                    break;
                }
        }
    }

    private static void Obstacle(RoadWriter w, HazardKind kind, float? speed, Vector3 pivot, Vector3 rotation, Vector3 size)
    {
        var piece = w.Add(PieceKinds.Obstacle, pivot, rotation, size, CourseMaterials.Hazard, kind.Shape, stem: "hazard");
        w.Parts[^1] = piece with { Rotator = kind.Rotator, Speed = speed };
    }

    /// <summary>A post from below the deck up to <paramref name="top"/> above it, at <paramref name="lateral"/>.</summary>
    private static void Post(RoadWriter w, RoadSample s, float lateral, float top, float thick = 0.5f, float forward = 0f)
    {
        const float below = 6f;
        var foot = s.At(lateral, -below) + s.Forward * forward;
        w.Add(PieceKinds.Pillar, foot + Vector3.UnitY * ((top + below) / 2f), new Vector3(0f, s.Heading, 0f),
            new Vector3(thick, top + below, thick), CourseMaterials.Metal, stem: "post");
    }
}
