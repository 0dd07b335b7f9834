/*
 * Builds its GPU resources once in the constructor, then redraws the same moving scene on each
 * Frame call, so RenderBench can time it in turns with the engine's loop. BenchCourse supplies the
 * boxes, tints, widget count and camera path. A window must be open before construction, because
 * meshes, textures and shaders go to the GPU there, and Dispose has to run before that window
 * closes. The clock in _time is the only scene state Frame changes itself.
 */
using System.Numerics;
using Raylib_cs;
using Skyway.Desktop.Gpu;
using Skyway.Desktop.Rendering;
using static Raylib_cs.Raylib;

namespace Skyway.Bench.Render;

/// <summary>
/// The bench course drawn with raylib by hand, the best way we know without the engine: the boxes
/// merged into one mesh per material, the same shaders, edge smoothing where the window smooths,
/// the UI as plain panels and shadowed text.
/// </summary>
public sealed class BareRenderLoop : IDisposable
{
    private readonly LitShader _lit = LitShader.PerPixel();
    private readonly SkyShader _sky = new();
    private readonly SmoothedTarget? _smoothed = SmoothedTarget.ForWindow(out _);
    private readonly GpuMesh[] _meshes = new GpuMesh[BenchCourse.MaterialCount];
    private readonly Texture2D[] _textures = new Texture2D[BenchCourse.MaterialCount];
    private readonly Font _font;
    private readonly byte[][] _labels;
    private double _time;

    public unsafe BareRenderLoop()
    {
        // One unit cube serves as the template for all boxes. Its data is copied into managed
        // arrays because the native mesh is unloaded before the boxes are built.
        var cube = GenMeshCube(1, 1, 1);
        var positions = cube.VerticesAs<Vector3>().ToArray();
        var normals = cube.NormalsAs<Vector3>().ToArray();
        var uvs = cube.TexCoordsAs<Vector2>().ToArray();
        int[] indices = [.. cube.IndicesAs<ushort>().ToArray().Select(i => (int)i)];
        UnloadMesh(cube);

        var boxes = BenchCourse.Boxes();
        for (int m = 0; m < BenchCourse.MaterialCount; m++)
        {
            // Each box's World matrix is passed in as its geometry is appended, so Frame can draw
            // a whole material with the identity matrix: 5 mesh draws instead of 600.
            var arrays = new MeshArrays();
            foreach (var box in boxes.Where(b => b.Material == m))
                arrays.Append(positions, normals, uvs, [], indices, box.World, Vector4.One);
            _meshes[m] = new GpuMesh(arrays);

            var tint = BenchCourse.Tints[m];
            // A 256-pixel image with 32-pixel squares gives 8 × 8 checks, alternating the tint
            // with three quarters of it.
            var image = GenImageChecked(256, 256, 32, 32, ToColor(tint), ToColor(tint * 0.75f));
            // The span views the image's native memory at 4 bytes a pixel (256 × 256 × 4 = 262,144
            // bytes), so the upload must come before UnloadImage.
            _textures[m] = MipChain.Upload(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height);
            UnloadImage(image);
            SetTextureFilter(_textures[m], Raylib_cs.TextureFilter.Trilinear);
            SetTextureWrap(_textures[m], Raylib_cs.TextureWrap.Repeat);
        }
        _font = LoadFontEx("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", 24, null, 0);
        if (!IsFontValid(_font)) _font = GetFontDefault();
        // Encoded once with a closing zero byte, as raylib reads C strings; Frame then only pins
        // the bytes and builds no strings.
        _labels = [.. Enumerable.Range(0, BenchCourse.WidgetCount).Select(i => System.Text.Encoding.UTF8.GetBytes($"Widget {i}\0"))];
    }

    public unsafe void Frame()
    {
        // Time moves a fixed sixtieth of a second per call, whatever the real frame rate, so the
        // camera's path depends only on how many frames were drawn.
        _time += 1 / 60.0;
        var (eye, target) = BenchCourse.CameraAt(_time);
        var light = Vector3.Normalize(new Vector3(-0.4f, -1, -0.5f));
        BeginDrawing();
        _smoothed?.Begin(GetRenderWidth(), GetRenderHeight());
        ClearBackground(Raylib_cs.Color.Black);
        BeginMode3D(new Camera3D(eye, target, Vector3.UnitY, 65, CameraProjection.Perspective));
        _lit.SetLighting(new SceneLighting
        {
            LightDirection = light,
            LightColor = new(1, 0.97f, 0.9f),
            Ambient = new(0.35f, 0.38f, 0.45f),
            FogColor = SkyPalette.Day.Horizon,
            FogDensity = 0.006f,
            ViewPosition = eye,
        });
        for (int m = 0; m < BenchCourse.MaterialCount; m++)
        {
            _lit.SetSurface(_textures[m], Raylib_cs.Color.White, Vector2.One, Vector2.Zero, Vector3.Zero, unlit: false);
            DrawMesh(_meshes[m].Mesh, _lit.Material, Matrix4x4.Identity);
        }
        _sky.Draw(SkyPalette.Day, light, (float)_time);
        EndMode3D();
        // Comes after the 3D pass and before the widgets, so panels and text land on top of the
        // finished scene.
        _smoothed?.Present();
        for (int i = 0; i < BenchCourse.WidgetCount; i++)
        {
            // Six widgets to a row, 205 pixels apart across and 54 down: widget 8 is column 2, row
            // 1, at (430, 494). The last row ends at y = 700, inside a 720-pixel window.
            var rect = new Rectangle(20 + i % 6 * 205, 440 + i / 6 * 54, 190, 44);
            DrawRectangleRec(rect, new Raylib_cs.Color(30, 40, 60, 200));
            // White text with the soft shadow the engine's labels give light text.
            fixed (byte* text = _labels[i])
            {
                DrawTextEx(_font, (sbyte*)text, new Vector2(rect.X + 16, rect.Y + 11.5f), 24, 0, new Raylib_cs.Color(0, 0, 0, 102));
                DrawTextEx(_font, (sbyte*)text, new Vector2(rect.X + 16, rect.Y + 10), 24, 0, Raylib_cs.Color.White);
            }
        }
        EndDrawing();
    }

    /// <summary>
    /// Expects components from 0 to 1 and truncates: 0.55 × 255 = 140.25 becomes 140.
    /// </summary>
    private static Raylib_cs.Color ToColor(Vector3 c) => new((byte)(c.X * 255), (byte)(c.Y * 255), (byte)(c.Z * 255), (byte)255);

    public void Dispose()
    {
        foreach (var mesh in _meshes) mesh.Dispose();
        foreach (var texture in _textures) UnloadTexture(texture);
        _lit.Dispose();
        _sky.Dispose();
        _smoothed?.Dispose();
    }
}
