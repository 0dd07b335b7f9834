using System.Numerics;

namespace Skyway.Desktop.Gpu;

/// <summary>The colours and features of one procedural sky (linear 0..1 RGB).</summary>
public readonly record struct SkyColors(
    Vector3 Zenith,
    Vector3 Horizon,
    Vector3 Ground,
    Vector3 Sun,
    Vector3 Glow,
    float Stars,
    float Clouds,
    Vector3 CloudColor);
