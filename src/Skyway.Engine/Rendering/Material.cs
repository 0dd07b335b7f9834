using System.Numerics;

namespace Skyway.Engine.Rendering;

/// <summary>How a mesh renderer's surface looks. Shared between renderers unless copied with <see cref="Clone"/>.</summary>
public sealed class Material
{
    public string Name { get; set; } = "Material";

    /// <summary>Multiplies the texture (or is the colour, without one).</summary>
    public Color Color { get; set; } = Color.White;

    public Texture? MainTexture { get; set; }

    /// <summary>How often the main texture repeats over the mesh's UVs.</summary>
    public Vector2 TextureTiling { get; set; } = Vector2.One;

    public Vector2 TextureOffset { get; set; }

    /// <summary>Light the surface gives off itself, added after lighting; black for none.</summary>
    public Color EmissionColor { get; set; } = Color.Black;

    /// <summary>Blended by its alpha and drawn after the opaque surfaces.</summary>
    public bool Transparent { get; set; }

    /// <summary>Ignores lights: shows its colour and texture as they are.</summary>
    public bool Unlit { get; set; }

    public Material Clone() => (Material)MemberwiseClone();
}
