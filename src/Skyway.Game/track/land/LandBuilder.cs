using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Game.track.course;

namespace Skyway.Game.track.land;

/// <summary>
/// Builds the land of a course into its template, under "Land": the terrain in square pieces, the
/// water where the theme has it and the scenery, merged by place into pieces the renderer culls by
/// view and distance. All of it is drawn only with the rich world on (the low tier keeps the course's
/// plain ground), and none of it has a collider.
/// </summary>
public static class LandBuilder
{
    public const string LandChild = "Land";

    /// <summary>Cells of the terrain's grid in one piece, a side.</summary>
    private const int TerrainPiece = 32;

    /// <summary>Side of a piece of merged scenery, metres.</summary>
    private const float SceneryPiece = 240f;

    /// <summary>One merged piece of the land: its mesh, what it is drawn with, and how far off it is still drawn (0: as far as the view).</summary>
    public readonly record struct Piece(string Name, Mesh Mesh, LandSurface Surface, float Reach);

    public static SceneObject Build(SceneObject root, Course course) => Build(root, course.Theme, Pieces(course));

    /// <summary>The land of <paramref name="pieces"/> (made by <see cref="Pieces"/>, which needs no scene and may run
    /// on a worker thread) under <paramref name="root"/>, in <paramref name="theme"/>'s materials.</summary>
    public static SceneObject Build(SceneObject root, string theme, List<Piece> pieces)
    {
        var land = root.CreateChild(LandChild);
        bool night = theme == CourseThemes.Night;
        var materials = new Dictionary<LandSurface, Material>
        {
            [LandSurface.Ground] = Material("land-ground", CourseTextures.Grain, Color.White, 0.04f),
            [LandSurface.Water] = Material("land-water", null, LandStyle.WaterColour, 1f),
            [LandSurface.Scenery] = Material("land-props", CourseTextures.Grain, Color.White, 0.3f),
            [LandSurface.Facade] = Material("land-facade", night ? LandTextures.NightFacade : CourseTextures.WindowFacade, Color.White, 0.08f),
        };
        materials[LandSurface.Facade].Unlit = night;
        foreach (var piece in pieces)
        {
            var renderer = land.CreateChild(piece.Name).AddComponent<MeshRenderer>();
            renderer.Mesh = piece.Mesh;
            renderer.Material = materials[piece.Surface];
            renderer.Detail = DetailTier.Rich;
            renderer.CullDistance = piece.Reach;
        }
        return land;
    }

    /// <summary>The land of <paramref name="course"/> as merged pieces: the terrain, the water, the scenery by place.</summary>
    public static List<Piece> Pieces(Course course)
    {
        var list = new List<Piece>();
        var footprint = new CourseFootprint(course);
        var terrain = Terrain.Of(course, footprint);
        for (int j0 = 0; j0 < terrain.Zs.Length - 1; j0 += TerrainPiece)
            for (int i0 = 0; i0 < terrain.Xs.Length - 1; i0 += TerrainPiece)
                list.Add(new Piece($"Terrain-{i0}-{j0}", Chunk(terrain, i0, j0), LandSurface.Ground, 0f));
        if (terrain.WaterLevel is { } water) list.Add(new Piece("Water", Water(terrain, water), LandSurface.Water, 0f));

        var props = PropPlacer.Place(course, footprint, terrain);
        var pieces = new Dictionary<(int, int), (MeshBuilder Body, MeshBuilder Walls)>();
        foreach (var prop in props)
        {
            var key = ((int)MathF.Floor(prop.Foot.X / SceneryPiece), (int)MathF.Floor(prop.Foot.Z / SceneryPiece));
            if (!pieces.TryGetValue(key, out var piece)) pieces[key] = piece = (new MeshBuilder(), new MeshBuilder());
            var shape = PropShapes.Of(course.Theme, prop.Kind)[prop.Shape];
            var pose = Matrix4x4.CreateScale(prop.Scale) * Matrix4x4.CreateRotationY(prop.Heading) * Matrix4x4.CreateTranslation(prop.Foot);
            piece.Body.Append(shape.Body, pose);
            if (shape.Walls is { } walls) piece.Walls.Append(walls, pose);
        }
        float reach = terrain.Style.SceneryReach;
        foreach (var ((x, z), piece) in pieces.OrderBy(kv => kv.Key))
        {
            if (piece.Body.VertexCount > 0) list.Add(new Piece($"Scenery-{x}-{z}", piece.Body.ToMesh($"land-{x}-{z}"), LandSurface.Scenery, reach));
            if (piece.Walls.VertexCount > 0) list.Add(new Piece($"Buildings-{x}-{z}", piece.Walls.ToMesh($"land-walls-{x}-{z}"), LandSurface.Facade, reach));
        }
        return list;
    }

    private static Material Material(string name, Texture? texture, Color color, float tiling) => new()
    {
        Name = name,
        MainTexture = texture,
        Color = color,
        TextureTiling = new Vector2(tiling),
    };

    // One square piece of the grid, coloured by the theme at each point's height and slope.
    private static Mesh Chunk(Terrain terrain, int i0, int j0)
    {
        int i1 = Math.Min(i0 + TerrainPiece, terrain.Xs.Length - 1), j1 = Math.Min(j0 + TerrainPiece, terrain.Zs.Length - 1);
        int columns = i1 - i0 + 1, rows = j1 - j0 + 1;
        var positions = new Vector3[columns * rows];
        var normals = new Vector3[positions.Length];
        var uvs = new Vector2[positions.Length];
        var colours = new Color32[positions.Length];
        var noise = new LandNoise(5);
        for (int j = 0; j < rows; j++)
            for (int i = 0; i < columns; i++)
            {
                int k = j * columns + i;
                float x = terrain.Xs[i0 + i], z = terrain.Zs[j0 + j], h = terrain[i0 + i, j0 + j];
                positions[k] = new Vector3(x, h, z);
                normals[k] = terrain.NormalAt(i0 + i, j0 + j);
                uvs[k] = new Vector2(x, z);
                colours[k] = terrain.Style.Colour(noise, x, z, h - terrain.Ground, 1f - normals[k].Y);
            }
        var indices = new int[(columns - 1) * (rows - 1) * 6];
        int n = 0;
        for (int j = 0; j < rows - 1; j++)
            for (int i = 0; i < columns - 1; i++)
            {
                int a = j * columns + i, b = a + 1, c = a + columns, d = c + 1;
                // Split from the cell's low corner to its high one, as Terrain.HeightAt reads it.
                (indices[n], indices[n + 1], indices[n + 2]) = (a, d, b);
                (indices[n + 3], indices[n + 4], indices[n + 5]) = (a, c, d);
                n += 6;
            }
        return new Mesh($"terrain-{i0}-{j0}", positions, normals, uvs, indices, colours);
    }

    private static Mesh Water(Terrain terrain, float level)
    {
        float x0 = terrain.Xs[0], x1 = terrain.Xs[^1], z0 = terrain.Zs[0], z1 = terrain.Zs[^1];
        Vector3[] positions = [new(x0, level, z0), new(x1, level, z0), new(x0, level, z1), new(x1, level, z1)];
        return new Mesh("water", positions, [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            [new(x0, z0), new(x1, z0), new(x0, z1), new(x1, z1)], [0, 2, 1, 1, 2, 3]);
    }
}
