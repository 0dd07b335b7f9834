using Skyway.Engine.Rendering;
using Skyway.Engine.UI;
using Skyway.Game.track.course;

namespace Skyway.Game.scenes;

/// <summary>The race scene's generated pictures, drawn once per process: they never change after, so
/// every load of the scene shares them.</summary>
internal static class RaceArt
{
    private static readonly Lazy<Texture[]> MountainTextures = new(() => [CourseTextures.Rock, CourseTextures.SnowRock, CourseTextures.WetRock]);

    private static readonly Lazy<Texture> AsphaltTexture = new(() =>
        TextureGenerators.ValueNoise(64, 64, 8, new Color32(52, 54, 60), new Color32(86, 88, 96), seed: 3, name: "Asphalt"));

    private static readonly Lazy<Texture> ChequerTexture = new(() =>
        TextureGenerators.Checker(64, 16, 8, Color32.White, Color32.Black, name: "Chequers"));

    /// <summary>The mountains' textures: the courses' rock, snow (snowy mode), wet rock (rainy mode), the
    /// ones the courses' own palettes give them, so the retextured race looks like the flyover.</summary>
    public static Texture[] Mountains => MountainTextures.Value;

    public static Texture Asphalt => AsphaltTexture.Value;

    public static Texture Chequers => ChequerTexture.Value;
}
