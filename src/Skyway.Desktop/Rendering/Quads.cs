using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;

namespace Skyway.Desktop.Rendering;

/// <summary>Small helpers for the quads drawn through raylib's batch (particles, shadow blobs).</summary>
public static class Quads
{
    public static void Corner(Vector3 v, float u, float t)
    {
        Rlgl.TexCoord2f(u, t);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }

    /// <summary>A round soft spot: <paramref name="centre"/> in the middle fading to <paramref name="edge"/>.</summary>
    public static Texture2D SoftSpot(int size, float density, Color centre, Color edge)
    {
        var image = GenImageGradientRadial(size, size, density, centre, edge);
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(texture, Raylib_cs.TextureFilter.Bilinear);
        return texture;
    }
}
