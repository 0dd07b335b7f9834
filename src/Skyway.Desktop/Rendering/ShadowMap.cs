using System.Numerics;
using Raylib_cs;
using Skyway.Desktop.Gpu;
using static Raylib_cs.Raylib;

namespace Skyway.Desktop.Rendering;

/// <summary>
/// Real shadows of the sun in a square round the view's focus: the course's pieces and the cars drawn
/// from the sun into a depth picture, which the lit shader then reads (four samples, for soft edges).
/// The square moves in steps of one of its pixels, so the shadows' edges do not crawl as the car drives.
/// </summary>
public sealed class ShadowMap : IDisposable
{
    /// <summary>Pixels a side of the depth picture.</summary>
    public const int Size = 1024;

    /// <summary>Half the side of the shadowed square, metres.</summary>
    public const float Reach = 55f;

    /// <summary>The texture unit the lit shader reads the depth picture from.</summary>
    public const int Slot = 7;

    private const float SunDistance = 250f;
    private RenderTexture2D _target;
    private readonly Shader _depth;
    private Material _material;

    public ShadowMap()
    {
        _depth = LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        _material = LoadMaterialDefault();
        _material.Shader = _depth;
        uint fbo = Rlgl.LoadFramebuffer();
        uint depth = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        _target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = 0, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            Depth = new Texture2D { Id = depth, Width = Size, Height = Size, Mipmaps = 1, Format = (PixelFormat)19 },
        };
        Ready = Rlgl.FramebufferComplete(fbo);
    }

    /// <summary>Whether the driver took the depth picture; without it the renderer keeps the blobs.</summary>
    public bool Ready { get; }

    /// <summary>World to the depth picture's clip space, for the lit shader.</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    public uint DepthTexture => _target.Depth.Id;

    /// <summary>Starts drawing the casters: from the sun travelling along <paramref name="lightDir"/>, round <paramref name="focus"/>.</summary>
    public void Begin(Vector3 lightDir, Vector3 focus)
    {
        var up = MathF.Abs(lightDir.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(lightDir, up));
        var side = Vector3.Cross(right, lightDir);
        float texel = 2f * Reach / Size;
        float a = Vector3.Dot(focus, right), b = Vector3.Dot(focus, side);
        focus += right * (MathF.Round(a / texel) * texel - a) + side * (MathF.Round(b / texel) * texel - b);
        var sun = new Camera3D(focus - lightDir * SunDistance, focus, up, 2f * Reach, CameraProjection.Orthographic);
        BeginTextureMode(_target);
        Rlgl.ClearScreenBuffers();
        double near = Rlgl.GetCullDistanceNear(), far = Rlgl.GetCullDistanceFar();
        Rlgl.SetClipPlanes(1f, SunDistance * 2f);
        BeginMode3D(sun);
        Rlgl.SetClipPlanes(near, far);
        LightViewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Draws one caster mesh with its (raylib-ordered) world matrix.</summary>
    public void Cast(Mesh mesh, Matrix4x4 world) => DrawMesh(mesh, _material, world);

    public void End()
    {
        Rlgl.EnableBackfaceCulling();
        EndMode3D();
        EndTextureMode();
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(_target.Id);
        Rlgl.UnloadTexture(_target.Depth.Id);
        _material.Shader = default;
        unsafe
        {
            MemFree(_material.Maps);
        }
        UnloadShader(_depth);
    }
}
