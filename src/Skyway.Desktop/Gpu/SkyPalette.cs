/*
 * Holds the fixed sky colour sets of the courses and picks one by SkyboxKind. The sets are built
 * once by the static initialisers and For only hands one of them back, so a lookup computes
 * nothing. The result has the form SkyShader.Draw takes, which passes it to the shader with one
 * uniform for each field.
 */
using System.Numerics;
using Skyway.Engine.Rendering;

namespace Skyway.Desktop.Gpu;

/// <summary>The game's skies, one per course theme.</summary>
public static class SkyPalette
{
    /// <summary>
    /// A kind without its own arm, even a value outside the enum, gets Day instead of an exception,
    /// so a newly added kind shows the day sky until it is given an arm here.
    /// </summary>
    public static SkyColors For(SkyboxKind kind) => kind switch
    {
        SkyboxKind.Night => Night,
        SkyboxKind.CityDusk => CityDusk,
        SkyboxKind.SnowyOvercast => SnowyOvercast,
        SkyboxKind.RainyGrey => RainyGrey,
        SkyboxKind.DesertDay => DesertDay,
        _ => Day,
    };

    public static readonly SkyColors Day = new(
        Zenith: new(0.20f, 0.45f, 0.88f), Horizon: new(0.70f, 0.84f, 0.97f), Ground: new(0.42f, 0.47f, 0.50f),
        Sun: new(1.0f, 0.95f, 0.85f), Glow: Vector3.Zero, Stars: 0, Clouds: 0.35f, CloudColor: new(0.97f, 0.98f, 1.0f));

    /// <summary>
    /// The one set with Clouds at 0, which is why CloudColor is left at zero; Stars is 1 here
    /// against 0.35 at dusk.
    /// </summary>
    public static readonly SkyColors Night = new(
        Zenith: new(0.01f, 0.015f, 0.05f), Horizon: new(0.06f, 0.08f, 0.18f), Ground: new(0.02f, 0.02f, 0.04f),
        Sun: new(0.30f, 0.33f, 0.42f), Glow: new(0.02f, 0.03f, 0.07f), Stars: 1, Clouds: 0, CloudColor: Vector3.Zero);

    public static readonly SkyColors CityDusk = new(
        Zenith: new(0.14f, 0.12f, 0.32f), Horizon: new(0.95f, 0.48f, 0.28f), Ground: new(0.14f, 0.09f, 0.12f),
        Sun: new(1.0f, 0.55f, 0.22f), Glow: new(0.45f, 0.20f, 0.08f), Stars: 0.35f, Clouds: 0.3f, CloudColor: new(0.55f, 0.32f, 0.38f));

    public static readonly SkyColors SnowyOvercast = new(
        Zenith: new(0.60f, 0.65f, 0.72f), Horizon: new(0.87f, 0.89f, 0.92f), Ground: new(0.80f, 0.83f, 0.86f),
        Sun: new(0.15f, 0.15f, 0.15f), Glow: Vector3.Zero, Stars: 0, Clouds: 0.85f, CloudColor: new(0.84f, 0.86f, 0.90f));

    public static readonly SkyColors RainyGrey = new(
        Zenith: new(0.26f, 0.29f, 0.33f), Horizon: new(0.50f, 0.53f, 0.56f), Ground: new(0.22f, 0.24f, 0.25f),
        Sun: new(0.04f, 0.04f, 0.04f), Glow: Vector3.Zero, Stars: 0, Clouds: 0.9f, CloudColor: new(0.36f, 0.38f, 0.41f));

    public static readonly SkyColors DesertDay = new(
        Zenith: new(0.16f, 0.42f, 0.85f), Horizon: new(0.96f, 0.84f, 0.62f), Ground: new(0.76f, 0.60f, 0.40f),
        Sun: new(1.0f, 0.92f, 0.72f), Glow: new(0.16f, 0.09f, 0.0f), Stars: 0, Clouds: 0.08f, CloudColor: new(1.0f, 0.97f, 0.92f));
}
