using System.Numerics;

namespace Skyway.Game.content.cars;

/// <summary>The outlines a <see cref="CarDesign"/> implies: the body's side profile, the cabin's,
/// and how wide each is at a height (both lean in towards the top).</summary>
public sealed class CarShape
{
    public const float BodyTaper = 0.05f, CabinInset = 0.1f, CabinTaper = 0.22f, CabinSink = 0.12f;

    public CarShape(CarDesign d)
    {
        Design = d;
        float half = d.Length * 0.5f;
        Top = [new(-half, d.NoseHeight), d.HoodFront, d.Cowl, d.Deck, d.Tail, new(half, d.Tail.Y - 0.06f)];
        Body = [new(-half + 0.22f, d.Bottom), new(-half, d.Bottom + 0.16f), .. Top, new(half, d.Bottom + 0.16f), new(half - 0.25f, d.Bottom)];
        BodyLow = d.Bottom;
        BodyHigh = Top.Max(p => p.Y);
        Cabin = d.Cabin == CabinKind.Closed
            ? [new(d.Cowl.X, d.Cowl.Y - CabinSink), new(d.RoofFront, d.RoofHeight), new(d.RoofRear, d.RoofHeight), new(d.Deck.X, d.Deck.Y - CabinSink)]
            : [];
    }

    public CarDesign Design { get; }

    /// <summary>The upper edge of the body from nose to tail, (z, y).</summary>
    public Vector2[] Top { get; }

    public Vector2[] Body { get; }

    /// <summary>The closed cabin's outline (windscreen foot, roof front, roof rear, rear window foot), or empty.</summary>
    public Vector2[] Cabin { get; }

    public float BodyLow { get; }
    public float BodyHigh { get; }

    public float BodyHalfWidth(float y) => Lean(Design.Width * 0.5f, BodyTaper, BodyLow, BodyHigh, y);

    public float CabinHalfWidth(float y) =>
        Lean(Design.Width * 0.5f - CabinInset, CabinTaper, Cabin[0].Y, Design.RoofHeight, y);

    /// <summary>Height of the body's top edge at <paramref name="z"/>.</summary>
    public float TopAt(float z)
    {
        for (int i = 1; i < Top.Length; i++)
        {
            if (z <= Top[i].X)
            {
                var a = Top[i - 1];
                var b = Top[i];
                return b.X > a.X ? a.Y + (b.Y - a.Y) * (z - a.X) / (b.X - a.X) : b.Y;
            }
        }
        return Top[^1].Y;
    }

    private static float Lean(float bottom, float taper, float low, float high, float y) =>
        high > low ? bottom - taper * Math.Clamp((y - low) / (high - low), 0f, 1f) : bottom;
}
