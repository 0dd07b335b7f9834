using System.Numerics;

namespace Skyway.Vehicles;

public sealed partial class AIDriver
{
    /// <summary>Segments searched ahead for the car's place on the path each step.</summary>
    private const int SearchAhead = 4;

    private float _stuckTime;
    private float _reverseTime;

    private static float LookAhead(float speed) => Math.Clamp(3.5f + 0.3f * MathF.Abs(speed), 4f, 22f);

    /// <summary>The fastest speed from which every corner within braking reach can still be taken, m/s.</summary>
    private float CornerSpeed(LineCursor line, Vector3 position, float speed)
    {
        float reach = speed * speed / (2f * brakeDeceleration) + 25f;
        float best = float.MaxValue;
        float distance = Vector3.Distance(position, line.Point(line.Segment + 1));
        for (int k = 1; k <= line.SegmentCount && distance <= reach; k++)
        {
            int vertex = line.Segment + k;
            if (!line.Loop && vertex >= line.Count - 1) break;
            float corner = CornerLimit(line.Corner(vertex));
            best = MathF.Min(best, MathF.Sqrt(corner * corner + 2f * brakeDeceleration * distance));
            distance += Vector3.Distance(line.Point(vertex), line.Point(vertex + 1));
        }
        return best;
    }

    /// <summary>Highest speed through <paramref name="corner"/>. Steering for a point ahead rounds the
    /// corner off with an arc that meets each leg about one look-ahead from the corner (no further than
    /// half the shorter leg), so that arc's radius sets the speed.</summary>
    private float CornerLimit(LineCorner corner)
    {
        float turn = MathF.Abs(corner.Turn);
        if (turn < 0.02f) return float.MaxValue;
        float tan = MathF.Tan(MathF.Min(turn, 3f) * 0.5f);
        float legs = 0.5f * MathF.Min(corner.In, corner.Out);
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
}
