using Skyway.Engine.Rendering;
using Skyway.Game.content.pictures;
using Skyway.Game.content.textures;

namespace Skyway.Game.content;

/// <summary>The tiling surface textures and the gate banners, by name (<see cref="Texture.Name"/>).</summary>
public sealed class TextureCatalogue : Catalogue<Texture>
{
    private IReadOnlyList<Texture>? _mountains;

    public TextureCatalogue()
    {
        Add(nameof(Asphalt), () => RoadPainter.Asphalt(AsphaltBase));
        Add(nameof(AsphaltLanes), () => RoadPainter.AsphaltLanes(AsphaltBase));
        Add(nameof(Kerb), RoadPainter.Kerb);
        Add(nameof(Hazard), RoadPainter.Hazard);
        Add(nameof(Checker), RoadPainter.Checker);
        Add(nameof(Concrete), RoadPainter.Concrete);
        Add(nameof(Metal), RoadPainter.Metal);
        Add(nameof(Grass), GroundPainter.Grass);
        Add(nameof(Sand), GroundPainter.Sand);
        Add(nameof(Snow), GroundPainter.Snow);
        Add(nameof(RockPlain), () => RockPainter.Plain(Rock));
        Add(nameof(RockSnowy), () => RockPainter.Snowy(Rock));
        Add(nameof(RockWet), () => RockPainter.Wet(Rock));
        Add(nameof(BannerStart), BannerPainter.Start);
        Add(nameof(BannerFinish), BannerPainter.Finish);
        Add(nameof(BannerCheckpoint), BannerPainter.Checkpoint);
    }

    public Texture Asphalt => this[nameof(Asphalt)];

    /// <summary>Asphalt with edge lines and a dashed centre line; stretched once across a road's width.</summary>
    public Texture AsphaltLanes => this[nameof(AsphaltLanes)];

    /// <summary>Red and white kerb blocks.</summary>
    public Texture Kerb => this[nameof(Kerb)];

    /// <summary>Yellow and black warning stripes on steel.</summary>
    public Texture Hazard => this[nameof(Hazard)];

    /// <summary>The finish line's black and white squares.</summary>
    public Texture Checker => this[nameof(Checker)];

    public Texture Concrete => this[nameof(Concrete)];
    public Texture Metal => this[nameof(Metal)];
    public Texture Grass => this[nameof(Grass)];
    public Texture Sand => this[nameof(Sand)];
    public Texture Snow => this[nameof(Snow)];
    public Texture RockPlain => this[nameof(RockPlain)];
    public Texture RockSnowy => this[nameof(RockSnowy)];
    public Texture RockWet => this[nameof(RockWet)];

    /// <summary>The mountain rock by weather, in the race's order: 0 plain, 1 snowy (career mode 3), 2 wet (mode 4).</summary>
    public IReadOnlyList<Texture> MountainVariants => _mountains ??= Array.AsReadOnly(new[] { RockPlain, RockSnowy, RockWet });

    public Texture BannerStart => this[nameof(BannerStart)];
    public Texture BannerFinish => this[nameof(BannerFinish)];
    public Texture BannerCheckpoint => this[nameof(BannerCheckpoint)];

    // The bare asphalt under both road textures, made once.
    private Color[] AsphaltBase => Memo.Get(nameof(AsphaltBase), RoadPainter.AsphaltBase);

    // The noise under all three rocks, made once.
    private RockPainter.RockBase Rock => Memo.Get(nameof(Rock), RockPainter.Base);
}
