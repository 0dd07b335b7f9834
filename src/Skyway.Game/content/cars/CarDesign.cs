using System.Numerics;
using Skyway.Engine.Rendering;

namespace Skyway.Game.content.cars;

/// <summary>
/// The shape of one car, in metres, car space: origin on the ground under the middle of the body,
/// forward -Z, right +X, up +Y. The side outline runs front to back through the points given as
/// (z, y): the nose top, the hood's front edge, the cowl (windscreen foot), the deck (rear window
/// foot) and the tail top. The cabin rises from cowl to deck with its roof from
/// <paramref name="RoofFront"/> to <paramref name="RoofRear"/> (z) at <paramref name="RoofHeight"/>.
/// </summary>
public sealed record CarDesign(
    string Name,
    string Kind,
    float Length,
    float Width,
    float Wheelbase,
    float AxleOffset,
    float WheelRadius,
    float WheelWidth,
    float Bottom,
    float NoseHeight,
    Vector2 HoodFront,
    Vector2 Cowl,
    Vector2 Deck,
    Vector2 Tail,
    float RoofFront,
    float RoofRear,
    float RoofHeight,
    CabinKind Cabin,
    Color Paint,
    Color Accent,
    Color Rim,
    CarFeatures Features = CarFeatures.None,
    float SideWindowsEnd = float.MaxValue)
{
    public bool Has(CarFeatures feature) => (Features & feature) != 0;
}
