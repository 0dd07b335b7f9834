using System.Numerics;

namespace Skyway.Bench.Render;

/// <summary>
/// The course both render loops draw: 600 boxes in 5 materials (road, kerbs, pillars, walls,
/// obstacles) along a winding elevated road, and a camera that drives along it.
/// </summary>
public static class BenchCourse
{
    public const int BoxCount = 600;
    public const int MaterialCount = 5;
    public const int WidgetCount = 30;

    public readonly record struct Box(Vector3 Center, Vector3 Size, float YawDegrees, int Material)
    {
        public Matrix4x4 World => Matrix4x4.CreateScale(Size) * Matrix4x4.CreateRotationY(YawDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(Center);
    }

    /// <summary>Material colours: asphalt, red kerb, concrete, blue wall, yellow obstacle.</summary>
    public static readonly Vector3[] Tints =
    [
        new(0.55f, 0.56f, 0.60f), new(0.95f, 0.30f, 0.25f), new(0.80f, 0.78f, 0.72f), new(0.30f, 0.55f, 0.95f), new(1.0f, 0.80f, 0.20f),
    ];

    public static Box[] Boxes()
    {
        var random = new Random(7);
        var boxes = new List<Box>(BoxCount);
        for (int segment = 0; boxes.Count < BoxCount; segment++)
        {
            float z = -segment * 6f;
            float x = RoadX(z);
            float yaw = MathF.Atan(RoadSlope(z)) * -180f / MathF.PI;
            boxes.Add(new Box(new(x, 0, z), new(8, 0.6f, 6.2f), yaw, 0));
            boxes.Add(new Box(new(x - 4.3f, 0.5f, z), new(0.6f, 0.5f, 6), yaw, 1));
            boxes.Add(new Box(new(x + 4.3f, 0.5f, z), new(0.6f, 0.5f, 6), yaw, 1));
            if (segment % 2 == 0) boxes.Add(new Box(new(x, -6, z), new(1.5f, 11, 1.5f), 0, 2));
            if (segment % 3 == 0) boxes.Add(new Box(new(x + (random.NextSingle() - 0.5f) * 5, 1.2f, z), new(1.2f, 1.8f, 1.2f), random.NextSingle() * 90, 4));
            if (segment % 4 == 1) boxes.Add(new Box(new(x - 9, 3 + random.NextSingle() * 4, z), new(2, 6, 5), yaw, 3));
        }
        return boxes.GetRange(0, BoxCount).ToArray();
    }

    /// <summary>The camera at <paramref name="seconds"/> into the drive: behind and above the road, looking ahead.</summary>
    public static (Vector3 Position, Vector3 Target) CameraAt(double seconds)
    {
        float z = -(float)(seconds * 12 % 500);
        return (new Vector3(RoadX(z), 4, z + 8), new Vector3(RoadX(z - 20), 0.5f, z - 20));
    }

    private static float RoadX(float z) => MathF.Sin(z * 0.02f) * 25;

    private static float RoadSlope(float z) => MathF.Cos(z * 0.02f) * 25 * 0.02f;
}
