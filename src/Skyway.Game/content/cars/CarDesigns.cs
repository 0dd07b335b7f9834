/*
 * Holds the fixed measurements and colours from which CarBuilder makes cars, as two static arrays
 * filled once when the type is first used. Arguments are positional and follow CarDesign's
 * parameter order, so swapping two floats still compiles but bends the car. CarShape turns the (z,
 * y) points into outlines, and the flags at the end of an entry select what CarFeatureBuilder
 * adds. The arrays are readonly only as references; their elements could still be replaced.
 */
using System.Numerics;
using Skyway.Game.content.drawing;
using static Skyway.Game.content.cars.CarFeatures;

namespace Skyway.Game.content.cars;

/// <summary>The ten cars of the garage (in garage order) and the two opponent cars.</summary>
public static class CarDesigns
{
    /// <summary>
    /// The z values must rise from nose to tail, with Tail.X no greater than half the length,
    /// because CarShape.TopAt takes the first segment whose end reaches z. For Comet, half of 4.3
    /// gives -2.15, -1.95, -0.75, 1.35, 2.02, 2.15, and its axles lie at 0.05 ± 1.3, so -1.25 and
    /// 1.35. Dune Hopper's roof values can be zero because a car without a cabin never reads them.
    /// Cargo's SideWindowsEnd of -0.2 stops the side glass there, leaving painted flanks behind.
    /// </summary>
    public static readonly CarDesign[] Player =
    [
        new("Comet", "sports coupé", 4.3f, 1.86f, 2.6f, 0.05f, 0.33f, 0.24f, 0.18f, 0.55f,
            new(-1.95f, 0.72f), new(-0.75f, 0.88f), new(1.35f, 0.95f), new(2.02f, 0.92f), -0.05f, 0.55f, 1.3f,
            CabinKind.Closed, Rgb.Hex(0xD32F2F), Rgb.Hex(0xFAFAFA), Rgb.Hex(0xCFD8DC), Spoiler | SideStripe),
        new("Bulldog", "muscle car", 4.7f, 1.95f, 2.85f, 0.1f, 0.35f, 0.28f, 0.2f, 0.68f,
            new(-2.15f, 0.86f), new(-0.55f, 0.95f), new(1.2f, 0.98f), new(2.3f, 0.98f), 0.0f, 0.7f, 1.32f,
            CabinKind.Closed, Rgb.Hex(0x1E3A8A), Rgb.Hex(0xF5F5F5), Rgb.Hex(0xB0BEC5), HoodScoop | Stripes),
        new("Dune Hopper", "buggy", 3.9f, 1.95f, 2.55f, 0f, 0.46f, 0.34f, 0.45f, 0.78f,
            new(-1.65f, 0.92f), new(-0.75f, 0.98f), new(1.05f, 1.02f), new(1.9f, 1.02f), 0f, 0f, 0f,
            CabinKind.None, Rgb.Hex(0xF57C00), Rgb.Hex(0x212121), Rgb.Hex(0x424242), RollCage),
        new("Ranger", "pickup", 4.55f, 2.0f, 2.9f, 0.15f, 0.42f, 0.3f, 0.38f, 1.0f,
            new(-2.08f, 1.12f), new(-0.95f, 1.2f), new(0.55f, 1.2f), new(2.27f, 1.2f), -0.5f, 0.45f, 1.92f,
            CabinKind.Closed, Rgb.Hex(0x2E7D32), Rgb.Hex(0x9E9E9E), Rgb.Hex(0x757575), Bed | BullBar | RoofLights | MudFlaps),
        new("Pip", "hatchback", 3.85f, 1.8f, 2.45f, 0f, 0.31f, 0.22f, 0.17f, 0.62f,
            new(-1.72f, 0.78f), new(-0.9f, 0.92f), new(1.86f, 0.98f), new(1.92f, 0.95f), -0.15f, 1.6f, 1.5f,
            CabinKind.Closed, Rgb.Hex(0xFBC02D), Rgb.Hex(0x263238), Rgb.Hex(0xECEFF1), SideStripe),
        new("Viper X", "supercar", 4.5f, 2.0f, 2.7f, 0.1f, 0.34f, 0.3f, 0.12f, 0.42f,
            new(-2.0f, 0.55f), new(-0.7f, 0.75f), new(1.5f, 0.9f), new(2.25f, 0.85f), 0.05f, 0.6f, 1.12f,
            CabinKind.Closed, Rgb.Hex(0x9CCC00), Rgb.Hex(0x1B1B1B), Rgb.Hex(0x78909C), Wing | SideIntakes),
        new("Gravel King", "rally car", 4.1f, 1.85f, 2.55f, 0f, 0.34f, 0.24f, 0.28f, 0.7f,
            new(-1.8f, 0.86f), new(-0.85f, 1.0f), new(1.95f, 1.08f), new(2.05f, 1.02f), -0.1f, 1.55f, 1.56f,
            CabinKind.Closed, Rgb.Hex(0xF5F5F5), Rgb.Hex(0x1565C0), Rgb.Hex(0xFFB300), RoofLights | Spoiler | MudFlaps | Stripes),
        new("Cargo", "van", 4.7f, 2.0f, 2.95f, 0.15f, 0.36f, 0.26f, 0.25f, 0.85f,
            new(-2.2f, 1.0f), new(-1.55f, 1.15f), new(2.33f, 1.2f), new(2.35f, 1.15f), -0.9f, 2.25f, 2.05f,
            CabinKind.Closed, Rgb.Hex(0x00897B), Rgb.Hex(0xFAFAFA), Rgb.Hex(0xB0BEC5), RoofRack | SideStripe, SideWindowsEnd: -0.2f),
        new("Breeze", "roadster", 4.0f, 1.8f, 2.45f, 0.1f, 0.32f, 0.24f, 0.16f, 0.55f,
            new(-1.8f, 0.7f), new(-0.45f, 0.86f), new(1.2f, 0.9f), new(1.95f, 0.88f), -0.2f, 0f, 1.14f,
            CabinKind.Open, Rgb.Hex(0xD81B60), Rgb.Hex(0xFFF3E0), Rgb.Hex(0xE0E0E0), SideStripe),
        new("Zenith", "hyper car", 4.6f, 2.05f, 2.75f, 0.15f, 0.35f, 0.32f, 0.1f, 0.35f,
            new(-2.1f, 0.48f), new(-1.0f, 0.66f), new(1.6f, 0.86f), new(2.3f, 0.9f), -0.1f, 0.45f, 1.08f,
            CabinKind.Closed, Rgb.Hex(0x6A1B9A), Rgb.Hex(0xFFC107), Rgb.Hex(0xFFC107), Wing | Fins | SideIntakes),
    ];

    /// <summary>
    /// These follow the same ordering rules as the player cars. Interceptor's Tail.X equals half
    /// its length, so its outline ends in a vertical drop of 0.06, which TopAt tolerates by
    /// returning the tail height there.
    /// </summary>
    public static readonly CarDesign[] Opponents =
    [
        new("Interceptor", "GT racer", 4.6f, 2.0f, 2.7f, 0.05f, 0.34f, 0.3f, 0.12f, 0.45f,
            new(-2.1f, 0.6f), new(-0.6f, 0.82f), new(1.55f, 0.95f), new(2.3f, 0.95f), 0.1f, 0.75f, 1.2f,
            CabinKind.Closed, Rgb.Hex(0x212121), Rgb.Hex(0xFF6D00), Rgb.Hex(0xFF6D00), Wing | Stripes | SideIntakes),
        new("Thunder", "touring sedan", 4.7f, 1.9f, 2.8f, 0.05f, 0.33f, 0.25f, 0.17f, 0.66f,
            new(-2.15f, 0.8f), new(-1.0f, 0.92f), new(1.35f, 1.0f), new(2.3f, 1.0f), -0.35f, 0.75f, 1.42f,
            CabinKind.Closed, Rgb.Hex(0xB0BEC5), Rgb.Hex(0xC62828), Rgb.Hex(0x37474F), Spoiler | SideStripe),
    ];
}
