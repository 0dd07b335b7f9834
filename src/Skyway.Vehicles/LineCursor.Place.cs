using System.Numerics;

namespace Skyway.Vehicles;

public sealed partial class LineCursor
{
    /// <summary>How far behind and ahead of its segment <see cref="Seek"/> looks first.</summary>
    private const int SeekBehind = 4;
    private const int SeekAhead = 16;

    /// <summary>How much nearer, metres, another part of the line must be for <see cref="Seek"/> to leave the stretch it is on.</summary>
    private const float SeekSwitch = 6f;

    /// <summary>The segment the place is on (from point Segment to point Segment + 1).</summary>
    public int Segment { get; private set; }

    /// <summary>Laps completed on a loop.</summary>
    public int Lap { get; private set; }

    /// <summary>Puts the place on the segment nearest to <paramref name="position"/> on the whole line
    /// (a start, a respawn).</summary>
    public void Find(Vector3 position) => Segment = NearestSegment(position);

    /// <summary>Moves the place on as a car at <paramref name="position"/> passes the ends of segments,
    /// looking no more than <paramref name="searchAhead"/> segments ahead and never back, and counts
    /// the laps of a loop. A driver's way: it does not lose the stretch it is on to one nearby.</summary>
    public void Advance(Vector3 position, int searchAhead)
    {
        if (Count < 2) return;
        int count = SegmentCount;
        bool loop = Loop;
        int best = Segment;
        float bestDistance = Distance(Segment, position);
        for (int k = 1; k <= searchAhead; k++)
        {
            int s = Segment + k;
            if (!loop && s >= count) break;
            float d = Distance(s % count, position);
            if (d < bestDistance - 0.01f) { bestDistance = d; best = s; }
        }
        while (Progress(best, position) > 1f && (loop || best < count - 1)) best++;
        if (loop && best >= count)
        {
            Lap += best / count;
            best %= count;
        }
        Segment = best;
    }

    /// <summary>Moves the place to the line's point nearest to <paramref name="position"/>, searched
    /// about its segment, and returns that point's metres along the line. Only a part of the line
    /// clearly nearer than that stretch (after a respawn, a short cut) takes the place there, so a
    /// car drifting wide where the line doubles back is not taken for one on the other leg.</summary>
    public float Seek(Vector3 position)
    {
        int last = SegmentCount - 1;
        if (last < 0) return 0f;
        int segment = Math.Clamp(Segment, 0, last);
        int near = Nearest(position, Math.Max(0, segment - SeekBehind), Math.Min(last, segment + SeekAhead), out float nearDistance);
        int anywhere = Nearest(position, 0, last, out float anywhereDistance);
        Segment = nearDistance > anywhereDistance + SeekSwitch ? anywhere : near;
        return AlongOn(Segment, position);
    }

    /// <summary>Where <paramref name="position"/> is along the place's segment (see <see cref="Progress(int, Vector3)"/>).</summary>
    public float Progress(Vector3 position) => Progress(Segment, position);

    /// <summary>Metres along the line of the point of the place's segment nearest to <paramref name="position"/>.</summary>
    public float Along(Vector3 position) => AlongOn(Segment, position);

    /// <summary>Whether <paramref name="position"/> is past the end of an open line, the place on its last segment.</summary>
    public bool PastEnd(Vector3 position) => !Loop && Segment >= SegmentCount - 1 && Progress(position) >= 1f;

    /// <summary>The point <paramref name="distance"/> further along the line than <paramref name="position"/>'s
    /// place on the segment; the end of an open line where the line ends sooner.</summary>
    public Vector3 PointAhead(Vector3 position, float distance)
    {
        int count = SegmentCount;
        bool loop = Loop;
        int s = Segment;
        var a = Point(s);
        var b = Point(s + 1);
        float t = Math.Clamp(Progress(s, position), 0f, 1f);
        var from = a + (b - a) * t;
        for (int guard = 0; guard <= count; guard++)
        {
            float left = Vector3.Distance(from, b);
            if (left >= distance) return from + (b - from) * (distance / MathF.Max(left, 1e-4f));
            distance -= left;
            s++;
            if (!loop && s >= count) return b;
            from = b;
            b = Point(s + 1);
        }
        return b;
    }

    /// <summary>The line's point nearest to <paramref name="position"/> seen from above, on the segments
    /// from <paramref name="behind"/> before the place's to <paramref name="ahead"/> after it: the road
    /// under a car, to tell one falling below it.</summary>
    public Vector3 PointUnder(Vector3 position, int behind, int ahead)
    {
        var best = Vector3.Zero;
        float bestDistance = float.MaxValue;
        for (int s = Math.Max(Segment - behind, 0); s <= Math.Min(Segment + ahead, SegmentCount - 1); s++)
        {
            var a = Point(s);
            var b = Point(s + 1);
            var p = a + (b - a) * Math.Clamp(ProgressFromAbove(s, position), 0f, 1f);
            float d = Vector3.DistanceSquared(Flat(p), Flat(position));
            if (d < bestDistance) { bestDistance = d; best = p; }
        }
        return best;
    }
}
