using Skyway.Engine.Rendering;
using Skyway.Game.content.pictures;
using Skyway.Game.content.textures;

namespace Skyway.Game.content;

/// <summary>The tiling surface textures and the gate banners, each painted on first use and shared.</summary>
public sealed class TextureCatalogue
{
    private readonly Memo _memo = new();

    public Texture Asphalt => _memo.Get(nameof(Asphalt), RoadPainter.Asphalt);

    /// <summary>Asphalt with edge lines and a dashed centre line; stretched once across a road's width.</summary>
    public Texture AsphaltLanes => _memo.Get(nameof(AsphaltLanes), RoadPainter.AsphaltLanes);

    public Texture Kerb => _memo.Get(nameof(Kerb), RoadPainter.Kerb);

    /// <summary>Yellow and black warning stripes on steel.</summary>
    public Texture Hazard => _memo.Get(nameof(Hazard), RoadPainter.Hazard);

    /// <summary>The finish line's black and white squares.</summary>
    public Texture Checker => _memo.Get(nameof(Checker), RoadPainter.Checker);

    public Texture Concrete => _memo.Get(nameof(Concrete), RoadPainter.Concrete);
    public Texture Metal => _memo.Get(nameof(Metal), RoadPainter.Metal);
    public Texture Grass => _memo.Get(nameof(Grass), GroundPainter.Grass);
    public Texture Sand => _memo.Get(nameof(Sand), GroundPainter.Sand);
    public Texture Snow => _memo.Get(nameof(Snow), GroundPainter.Snow);

    public Texture RockPlain => _memo.Get(nameof(RockPlain), () => RockPainter.Plain(Rock));
    public Texture RockSnowy => _memo.Get(nameof(RockSnowy), () => RockPainter.Snowy(Rock));
    public Texture RockWet => _memo.Get(nameof(RockWet), () => RockPainter.Wet(Rock));

    /// <summary>The mountain rock by weather, in the race's order: 0 plain, 1 snowy (career mode 3), 2 wet (mode 4).</summary>
    public IReadOnlyList<Texture> MountainVariants => [RockPlain, RockSnowy, RockWet];

    public Texture BannerStart => _memo.Get(nameof(BannerStart), BannerPainter.Start);
    public Texture BannerFinish => _memo.Get(nameof(BannerFinish), BannerPainter.Finish);
    public Texture BannerCheckpoint => _memo.Get(nameof(BannerCheckpoint), BannerPainter.Checkpoint);

    /// <summary>Every texture, in the order the content lab shows them.</summary>
    public IReadOnlyList<Texture> All =>
    [
        Asphalt, AsphaltLanes, Kerb, Hazard, Checker, Concrete, Metal, Grass, Sand, Snow,
        RockPlain, RockSnowy, RockWet, BannerStart, BannerFinish, BannerCheckpoint,
    ];

    private RockPainter.RockBase Rock => _memo.Get(nameof(Rock), RockPainter.Base);
}
