using Skyway.Engine.Rendering;
using Skyway.Engine.UI;

namespace Skyway.Game.scenes;

/// <summary>The race scene's generated pictures, drawn once per process: they never change after, so
/// every load of the scene shares them.</summary>
internal static class RaceArt
{
    private static readonly Lazy<Texture[]> MountainTextures = new(() =>
    [
        TextureGenerators.ValueNoise(128, 128, 16, new Color32(70, 96, 58), new Color32(128, 118, 92), seed: 11, name: "Mountain Rock"),
        TextureGenerators.ValueNoise(128, 128, 16, new Color32(200, 210, 226), new Color32(250, 252, 255), seed: 12, name: "Mountain Snow"),
        TextureGenerators.ValueNoise(128, 128, 16, new Color32(46, 54, 60), new Color32(92, 100, 104), seed: 13, name: "Mountain Wet"),
    ]);

    private static readonly Lazy<Texture> AsphaltTexture = new(() =>
        TextureGenerators.ValueNoise(64, 64, 8, new Color32(52, 54, 60), new Color32(86, 88, 96), seed: 3, name: "Asphalt"));

    private static readonly Lazy<Texture> ChequerTexture = new(() =>
        TextureGenerators.Checker(64, 16, 8, Color32.White, Color32.Black, name: "Chequers"));

    /// <summary>The mountains' textures: the layout's rock, snow (snowy mode), wet rock (rainy mode).</summary>
    public static Texture[] Mountains => MountainTextures.Value;

    public static Texture Asphalt => AsphaltTexture.Value;

    public static Texture Chequers => ChequerTexture.Value;
}
