using System.Numerics;
using Skyway.Engine.Rendering;
using Skyway.Game.content.drawing;

namespace Skyway.Game.content;

/// <summary>
/// The course pieces' shared materials. Meshes carry UVs in metres; each material's tiling sets how
/// many metres one copy of its texture covers.
/// </summary>
/// <remarks>Shared by every placed piece: clone one before changing it in a scene.</remarks>
public sealed class MaterialCatalogue(TextureCatalogue textures)
{
    private readonly Memo _memo = new();

    public Material Asphalt => Textured(nameof(Asphalt), textures.Asphalt, 4f);

    /// <summary>For surfaces whose UVs already span the road's width once (see <see cref="TextureCatalogue.AsphaltLanes"/>).</summary>
    public Material AsphaltLanes => Textured(nameof(AsphaltLanes), textures.AsphaltLanes, 1f);

    /// <summary>One red and one white block every two metres.</summary>
    public Material Kerb => Textured(nameof(Kerb), textures.Kerb, 2f);

    public Material Hazard => Textured(nameof(Hazard), textures.Hazard, 1.5f);
    public Material Checker => Textured(nameof(Checker), textures.Checker, 2f);
    public Material Concrete => Textured(nameof(Concrete), textures.Concrete, 3f);
    public Material Metal => Textured(nameof(Metal), textures.Metal, 2f);
    public Material DarkMetal => Textured(nameof(DarkMetal), textures.Metal, 2f, Rgb.Hex(0x4A5058));
    public Material RedPaint => Textured(nameof(RedPaint), textures.Metal, 3f, Rgb.Hex(0xE8402F));
    public Material YellowPaint => Textured(nameof(YellowPaint), textures.Metal, 3f, Rgb.Hex(0xFFC21A));
    public Material BluePaint => Textured(nameof(BluePaint), textures.Metal, 3f, Rgb.Hex(0x2F7BE8));
    public Material WhitePaint => Textured(nameof(WhitePaint), textures.Metal, 3f, Rgb.Hex(0xF4F6F8));
    public Material Grass => Textured(nameof(Grass), textures.Grass, 6f);
    public Material Sand => Textured(nameof(Sand), textures.Sand, 6f);
    public Material Snow => Textured(nameof(Snow), textures.Snow, 6f);

    /// <summary>Mountain rock; a race that swaps its texture clones it first.</summary>
    public Material Rock => Textured(nameof(Rock), textures.RockPlain, 8f);

    /// <summary>Signs shown whole on a quad, unlit so they read the same in every mode, night included.</summary>
    public Material BannerStart => Banner(nameof(BannerStart), textures.BannerStart);
    public Material BannerFinish => Banner(nameof(BannerFinish), textures.BannerFinish);
    public Material BannerCheckpoint => Banner(nameof(BannerCheckpoint), textures.BannerCheckpoint);

    /// <summary>A warm glowing lamp.</summary>
    public Material Lamp => _memo.Get(nameof(Lamp), () => new Material
    {
        Name = nameof(Lamp),
        Color = Rgb.Hex(0xFFF3C4),
        EmissionColor = Rgb.Hex(0xFFD98A),
    });

    private Material Textured(string name, Texture texture, float metresPerTile, Color? tint = null) =>
        _memo.Get(name, () => new Material
        {
            Name = name,
            MainTexture = texture,
            Color = tint ?? Color.White,
            TextureTiling = new Vector2(1f / metresPerTile),
        });

    private Material Banner(string name, Texture texture) => _memo.Get(name, () => new Material
    {
        Name = name,
        MainTexture = texture,
        Unlit = true,
    });
}
