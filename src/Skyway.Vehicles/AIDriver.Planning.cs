using System.Numerics;

namespace Skyway.Vehicles;

public sealed partial class AIDriver
{
    /// <summary>Segments searched ahead for the car's place on the path each step.</summary>
    private const int SearchAhead = 4;

    private float _stuckTime;
    private float _reverseTime;

    /// <summary>Moves <see cref="Segment"/> on as the car passes the ends of segments, counting laps.</summary>
    private void Track(Vector3 position)
    {
        var p = path!;
        int best = Segment;
        float bestDistance = DistanceToSegment(position, Segment);
        for (int k = 1; k <= SearchAhead; k++)
        {
            int s = Segment + k;
            if (!p.loop && s >= p.SegmentCount) break;
            float d = DistanceToSegment(position, s % p.SegmentCount);
            if (d < bestDistance - 0.01f) { bestDistance = d; best = s; }
        }
        while (ProgressOnSegment(position, best) > 1f && (p.loop || best < p.SegmentCount - 1)) best++;
        if (p.loop && best >= p.SegmentCount)
        {
            Lap += best / p.SegmentCount;
            best %= p.SegmentCount;
        }
        Segment = best;
    }

    private int NearestSegment()
    {
        if (path is null || path.Count < 2 || _car is null) return 0;
        var position = _car.Transform.Position;
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int s = 0; s < path.SegmentCount; s++)
        {
            float d = DistanceToSegment(position, s);
            if (d < bestDistance) { bestDistance = d; best = s; }
        }
        return best;
    }

    private float ProgressOnSegment(Vector3 position) => ProgressOnSegment(position, Segment);

    private float ProgressOnSegment(Vector3 position, int s) => path!.ProgressOn(s, position);

    private float DistanceToSegment(Vector3 position, int s) => path!.DistanceTo(s, position);

    private static float LookAhead(float speed) => Math.Clamp(3.5f + 0.3f * MathF.Abs(speed), 4f, 22f);

    /// <summary>The point <paramref name="distance"/> further along the path than the car's place on it.</summary>
    private Vector3 PointAhead(Vector3 position, float distance)
    {
        var p = path!;
        int s = Segment;
        var a = p.GetPoint(s);
        var b = p.GetPoint(s + 1);
        float t = Math.Clamp(ProgressOnSegment(position, s), 0f, 1f);
        var from = a + (b - a) * t;
        for (int guard = 0; guard <= p.SegmentCount; guard++)
        {
            float left = Vector3.Distance(from, b);
            if (left >= distance) return from + (b - from) * (distance / MathF.Max(left, 1e-4f));
            distance -= left;
            s++;
            if (!p.loop && s >= p.SegmentCount) return b;
            from = b;
            b = p.GetPoint(s + 1);
        }
        return b;
    }

    /// <summary>The fastest speed from which every corner within braking reach can still be taken, m/s.</summary>
    private float CornerSpeed(Vector3 position, float speed)
    {
        var p = path!;
        float reach = speed * speed / (2f * brakeDeceleration) + 25f;
        float best = float.MaxValue;
        float distance = Vector3.Distance(position, p.GetPoint(Segment + 1));
        for (int k = 1; k <= p.SegmentCount && distance <= reach; k++)
        {
            int vertex = Segment + k;
            if (!p.loop && vertex >= p.Count - 1) break;
            var before = p.GetPoint(vertex - 1);
            var at = p.GetPoint(vertex);
            var after = p.GetPoint(vertex + 1);
            float corner = CornerLimit(before, at, after);
            best = MathF.Min(best, MathF.Sqrt(corner * corner + 2f * brakeDeceleration * distance));
            distance += Vector3.Distance(at, after);
        }
        return best;
    }

    /// <summary>Highest speed through the turn at <paramref name="at"/>. Steering for a point ahead
    /// rounds the corner off with an arc that meets each leg about one look-ahead from the corner
    /// (no further than half the shorter leg), so that arc's radius sets the speed.</summary>
    private float CornerLimit(Vector3 before, Vector3 at, Vector3 after)
    {
        var inDir = Flat(at - before);
        var outDir = Flat(after - at);
        float lin = inDir.Length(), lout = outDir.Length();
        if (lin < 1e-3f || lout < 1e-3f) return float.MaxValue;
        float cos = Math.Clamp(Vector3.Dot(inDir, outDir) / (lin * lout), -1f, 1f);
        float turn = MathF.Acos(cos);
        if (turn < 0.02f) return float.MaxValue;
        float tan = MathF.Tan(MathF.Min(turn, 3f) * 0.5f);
        float legs = 0.5f * MathF.Min(lin, lout);
        float speed = MathF.Sqrt(cornerGrip * legs / tan);
        for (int i = 0; i < 3; i++)
            speed = MathF.Sqrt(cornerGrip * MathF.Max(MathF.Min(legs, LookAhead(speed)), 2f) / tan);
        return speed;
    }

    /// <summary>A car that makes no headway for a while backs off with the wheel turned the other way.</summary>
    private DriveInput Unstick(DriveInput input, float speed, float dt)
    {
        if (_reverseTime > 0f)
        {
            _reverseTime -= dt;
            return new DriveInput(-input.Steer, -1f);
        }
        _stuckTime = input.Throttle > 0.2f && MathF.Abs(speed) < 0.5f ? _stuckTime + dt : 0f;
        if (_stuckTime > 2.5f)
        {
            _stuckTime = 0f;
            _reverseTime = 1.2f;
        }
        return input;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
