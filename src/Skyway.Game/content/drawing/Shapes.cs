using System.Numerics;

namespace Skyway.Game.content.drawing;

/// <summary>The shapes pictures are drawn from, as signed distances in pixels.</summary>
public static class Shapes
{
    public static Shape Circle(Vector2 centre, float radius) =>
        new(p => Vector2.Distance(p, centre) - radius, centre - new Vector2(radius), centre + new Vector2(radius));

    /// <summary>An ellipse turned by <paramref name="degrees"/>; the distance is approximate
    /// but exact on the axes, which is all an anti-aliased edge needs.</summary>
    public static Shape Ellipse(Vector2 centre, Vector2 radii, float degrees = 0f)
    {
        float a = degrees * MathF.PI / 180f, cos = MathF.Cos(a), sin = MathF.Sin(a);
        float scale = Math.Min(radii.X, radii.Y);
        var reach = new Vector2(Math.Max(radii.X, radii.Y));
        return new Shape(p =>
        {
            var d = p - centre;
            var local = new Vector2(d.X * cos + d.Y * sin, -d.X * sin + d.Y * cos) / radii;
            return (local.Length() - 1f) * scale;
        }, centre - reach, centre + reach);
    }

    public static Shape Ring(Vector2 centre, float radius, float thickness)
    {
        var reach = new Vector2(radius + thickness);
        return new Shape(p => Math.Abs(Vector2.Distance(p, centre) - radius) - thickness * 0.5f, centre - reach, centre + reach);
    }

    /// <summary>A rectangle from (<paramref name="x"/>, <paramref name="y"/>) with corners rounded by <paramref name="radius"/>.</summary>
    public static Shape RoundRect(float x, float y, float width, float height, float radius)
    {
        var centre = new Vector2(x + width * 0.5f, y + height * 0.5f);
        radius = Math.Min(radius, Math.Min(width, height) * 0.5f);
        var inner = new Vector2(width * 0.5f - radius, height * 0.5f - radius);
        return new Shape(p =>
        {
            var q = Vector2.Abs(p - centre) - inner;
            return Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0f) - radius;
        }, new Vector2(x, y), new Vector2(x + width, y + height));
    }

    public static Shape Rect(float x, float y, float width, float height) => RoundRect(x, y, width, height, 0f);

    /// <summary>A straight stroke from <paramref name="a"/> to <paramref name="b"/> with round ends.</summary>
    public static Shape Line(Vector2 a, Vector2 b, float width)
    {
        var pad = new Vector2(width * 0.5f);
        return new Shape(p => SegmentDistance(p, a, b) - width * 0.5f, Vector2.Min(a, b) - pad, Vector2.Max(a, b) + pad);
    }

    /// <summary>How far past a stroke's edge its distance is known: the widest outline and shadow a stroke can get.</summary>
    public const float StrokeMargin = 16f;

    /// <summary>Strokes through <paramref name="points"/>, one shape with round joints and ends;
    /// its distance is exact up to <see cref="StrokeMargin"/> pixels outside the stroke.</summary>
    public static Shape Polyline(float width, params Vector2[] points)
    {
        float reach = width * 0.5f + StrokeMargin;
        Vector2 min = points[0], max = points[0];
        foreach (var c in points)
        {
            min = Vector2.Min(min, c);
            max = Vector2.Max(max, c);
        }
        var origin = min - new Vector2(reach + 1f);
        var size = max - min + new Vector2(2f * reach + 3f);
        var field = new StrokeField((int)size.X + 1, (int)size.Y + 1, reach, origin);
        field.Polyline(points);
        return field.Stroke(width);
    }

    /// <summary>A stroked elliptic arc (angles as in <see cref="ArcPoints"/>).</summary>
    public static Shape Arc(Vector2 centre, Vector2 radii, float fromDegrees, float toDegrees, float width) =>
        Polyline(width, ArcPoints(centre, radii, fromDegrees, toDegrees));

    /// <summary>Any simple polygon (even-odd inside test), corners in either order.</summary>
    public static Shape Polygon(params Vector2[] corners)
    {
        Vector2 min = corners[0], max = corners[0];
        foreach (var c in corners)
        {
            min = Vector2.Min(min, c);
            max = Vector2.Max(max, c);
        }
        return new Shape(p =>
        {
            float best = float.MaxValue;
            bool inside = false;
            for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
            {
                var a = corners[i];
                var b = corners[j];
                best = Math.Min(best, SegmentDistance(p, a, b));
                if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
            }
            return inside ? -best : best;
        }, min, max);
    }

    /// <summary>A star of <paramref name="points"/> tips, the first pointing up (turned by <paramref name="degrees"/>).</summary>
    public static Shape Star(Vector2 centre, float outer, float inner, int points = 5, float degrees = 0f) =>
        Polygon(Around(centre, points * 2, degrees, i => i % 2 == 0 ? outer : inner));

    /// <summary><paramref name="count"/> points round <paramref name="centre"/>, the first straight up
    /// (turned clockwise by <paramref name="degrees"/>), point i at distance <paramref name="radius"/>(i).</summary>
    public static Vector2[] Around(Vector2 centre, int count, float degrees, Func<int, float> radius)
    {
        var points = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float angle = (degrees - 90f) * MathF.PI / 180f + i * MathF.Tau / count;
            points[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius(i);
        }
        return points;
    }

    /// <summary>Points along an elliptic arc from <paramref name="fromDegrees"/> to
    /// <paramref name="toDegrees"/>, 0 = right and 90 = down (y grows downwards), one every few degrees.</summary>
    public static Vector2[] ArcPoints(Vector2 centre, Vector2 radii, float fromDegrees, float toDegrees)
    {
        int steps = Math.Max(4, (int)(Math.Abs(toDegrees - fromDegrees) / 10f));
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180f;
            points[i] = centre + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
        }
        return points;
    }

    public static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / Math.Max(ab.LengthSquared(), 1e-8f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
