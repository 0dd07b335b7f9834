using Skyway.Engine.Rendering;

namespace Skyway.Game.content;

/// <summary>
/// Everything the game shows and plays that is made in code: course pieces, cars, textures,
/// pictures and sounds. Each item is made the first time it is asked for and the same object is
/// handed out after that. Making an item always gives the same result.
/// </summary>
/// <remarks>The shared library is what the scenes use; the first use of it starts <see cref="Preload"/>,
/// which makes everything on worker threads ahead of need, so that a scene asking for an item
/// later only looks it up.</remarks>
public sealed class ContentLibrary
{
    private static readonly Lazy<ContentLibrary> s_shared = new(() =>
    {
        var library = new ContentLibrary();
        // The first scene to ask for content sets the rest making, so later scenes find it ready.
        _ = library.Preload();
        return library;
    });

    public ContentLibrary()
    {
        Textures = new TextureCatalogue();
        Materials = new MaterialCatalogue(Textures);
        Pieces = new PieceCatalogue(Materials);
        Cars = new CarCatalogue();
        Pictures = new PictureCatalogue(Cars);
        Sounds = new SoundCatalogue();
    }

    public static ContentLibrary Shared => s_shared.Value;

    public TextureCatalogue Textures { get; }
    public MaterialCatalogue Materials { get; }
    public PieceCatalogue Pieces { get; }
    public CarCatalogue Cars { get; }
    public PictureCatalogue Pictures { get; }
    public SoundCatalogue Sounds { get; }

    /// <summary>Every distinct mesh of the pieces and cars.</summary>
    public IReadOnlyList<Mesh> Meshes
    {
        get
        {
            var meshes = new List<Mesh>();
            var seen = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
            foreach (var piece in Pieces.All)
                foreach (var part in piece.Parts.Concat(piece.Rotor))
                    if (seen.Add(part.Mesh)) meshes.Add(part.Mesh);
            foreach (var car in Cars.All)
                foreach (var mesh in car.Body.Select(p => p.Mesh).Append(car.Tyre).Append(car.Rim))
                    if (seen.Add(mesh)) meshes.Add(mesh);
            return meshes;
        }
    }

    /// <summary>Everything by kind and name, for the content lab.</summary>
    public IReadOnlyList<ContentEntry> Entries =>
    [
        .. Cars.All.Select(c => new ContentEntry("car", c.Name, c)),
        .. Pieces.All.Select(p => new ContentEntry("piece", p.Name, p)),
        .. Meshes.Select(m => new ContentEntry("mesh", m.Name, m)),
        .. Textures.All.Select(t => new ContentEntry("texture", t.Name, t)),
        .. Pictures.All.Select(s => new ContentEntry("picture", s.Name, s)),
        .. Sounds.All.Select(c => new ContentEntry("sound", c.Name, c)),
    ];

    /// <summary>Makes every item now, on this thread.</summary>
    public void BuildAll()
    {
        foreach (var make in Makers()) make();
    }

    /// <summary>Makes every item on worker threads; a scene asking for an item meanwhile waits only for that item.</summary>
    public Task Preload() => Task.Run(() => Parallel.ForEach(Makers(), make => make()));

    private IEnumerable<Action> Makers() =>
        Pictures.Makers.Concat(Textures.Makers).Concat(Cars.Makers).Concat(Pieces.Makers).Concat(Sounds.Makers);
}
