using Skyway.Engine.Rendering;
using Skyway.Game.content.drawing;

namespace Skyway.Game.content.cars;

/// <summary>The materials every car shares: glass, black trim, chrome, lamps, tyres and seats.</summary>
public sealed class CarMaterials
{
    public Material Glass { get; } = new() { Name = "CarGlass", Color = Rgb.Hex(0x1E2B3C), EmissionColor = Rgb.Hex(0x0B1220) };
    public Material Trim { get; } = new() { Name = "CarTrim", Color = Rgb.Hex(0x1C1D21) };
    public Material Chrome { get; } = new() { Name = "CarChrome", Color = Rgb.Hex(0xD5DAE0) };
    public Material HeadLight { get; } = new() { Name = "CarHeadLight", Color = Rgb.Hex(0xFFF8E1), EmissionColor = Rgb.Hex(0xFFF1C1) };
    public Material TailLight { get; } = new() { Name = "CarTailLight", Color = Rgb.Hex(0xFF1744), EmissionColor = Rgb.Hex(0xB0001E) };
    public Material Tyre { get; } = new() { Name = "CarTyre", Color = Rgb.Hex(0x202124) };

    /// <summary>The lighter band round a tyre's walls that lets a wheel read against the road.</summary>
    public Material TyreWall { get; } = new() { Name = "CarTyreWall", Color = Rgb.Hex(0x5A5D63) };
    public Material Seat { get; } = new() { Name = "CarSeat", Color = Rgb.Hex(0x3A2E2A) };
}
