/*
 * Runs the bench course as a scene on a headless host and draws it through GameView, for
 * comparison with BareRenderLoop. The constructor registers Build and loads the scene by the same
 * name; Frame then steps the host, during which Drive moves the camera, and draws the result.
 * Lighting, fog, field of view, tints and widget layout repeat the numbers in BareRenderLoop, so a
 * change to one side must be made on the other or the ratio compares different pictures. The
 * window must already be open when Frame is called.
 */
using System.Numerics;
using Raylib_cs;
using Skyway.Desktop.Launch;
using Skyway.Desktop.Window;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Engine.UI;
using static Raylib_cs.Raylib;
using Camera = Skyway.Engine.Rendering.Camera;
using Color = Skyway.Engine.Rendering.Color;
using Image = Skyway.Engine.UI.Image;
using Material = Skyway.Engine.Rendering.Material;

namespace Skyway.Bench.Render;

/// <summary>The bench course as an engine scene, run and drawn as the window does it.</summary>
public sealed class EngineRenderLoop : IDisposable
{
    private readonly HeadlessHost _host = new(new HostOptions());
    private readonly GameView _view;

    private sealed class Drive : Behaviour
    {
        protected override void LateUpdate()
        {
            var (eye, target) = BenchCourse.CameraAt(Clock.Time);
            // CreateWorld turns local -Z towards the given direction, so the camera faces the
            // target; normalising drops the distance, which does not matter for a rotation.
            Transform.SetPositionAndRotation(eye, Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, Vector3.Normalize(target - eye), Vector3.UnitY)));
        }
    }

    public EngineRenderLoop()
    {
        _view = new GameView(_host, new LaunchOptions { DataDirectory = Path.GetTempPath(), VSync = false });
        _host.Catalogue.Register("Bench course", Build);
        _host.LoadSceneNow("Bench course");
    }

    private static void Build(Scene scene)
    {
        var settings = RenderSettings.Of(scene);
        settings.AmbientColor = new Color(0.35f, 0.38f, 0.45f);
        settings.FogDensity = 0.006f;

        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>().FieldOfView = 65;
        camera.AddComponent<Drive>();
        var sun = scene.CreateObject("Sun");
        // Points the light's -Z along the same (-0.4, -1, -0.5) direction that the bare loop
        // passes to its shader.
        sun.Transform.Rotation = Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, Vector3.Normalize(new Vector3(-0.4f, -1, -0.5f)), Vector3.UnitY));
        sun.AddComponent<Light>().Color = new Color(1, 0.97f, 0.9f);

        // One cube and five materials are shared by all 600 renderers; size and place come from
        // each object's transform, where the bare loop merges the boxes beforehand.
        var cube = MeshShapes.Box(Vector3.One);
        // The order follows Tints, because Box.Material indexes this array.
        var materials = BenchCourse.Tints.Select((t, i) => new Material
        {
            Name = $"Material {i}",
            MainTexture = TextureGenerators.Checker(256, 256, 32, Tint(t), Tint(t * 0.75f)),
        }).ToArray();
        foreach (var box in BenchCourse.Boxes())
        {
            var obj = scene.CreateObject("Box");
            obj.Transform.LocalScale = box.Size;
            obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, box.YawDegrees * MathF.PI / 180f);
            obj.Transform.LocalPosition = box.Center;
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = cube;
            renderer.Material = materials[box.Material];
        }

        var canvas = scene.CreateObject("HUD");
        canvas.AddComponent<Canvas>();
        for (int i = 0; i < BenchCourse.WidgetCount; i++)
        {
            var panel = canvas.CreateChild($"Widget {i}");
            // Same grid as the bare loop: widget 7 sits at (225, 494), and its text is inset by
            // the same 16 and 10 pixels.
            panel.AddComponent<UIRect>().Place(Vector2.Zero, new Vector2(20 + i % 6 * 205, 440 + i / 6 * 54), new Vector2(190, 44));
            // The bare panel's bytes 30, 40, 60, 200 as fractions; the float divisor keeps them
            // from becoming integer zeros.
            panel.AddComponent<Image>().Color = new Vector4(30 / 255f, 40 / 255f, 60 / 255f, 200 / 255f);
            var text = panel.CreateChild("Text");
            text.AddComponent<UIRect>().Place(Vector2.Zero, new Vector2(16, 10), new Vector2(170, 24));
            var label = text.AddComponent<Label>();
            label.Text = $"Widget {i}";
            label.Alignment = TextAnchor.UpperLeft;
            label.Wrap = false;
        }
    }

    /// <summary>
    /// Truncates just as the bare loop's ToColor does, so both checkers get equal colours.
    /// </summary>
    private static Color32 Tint(Vector3 c) => new((byte)(c.X * 255), (byte)(c.Y * 255), (byte)(c.Z * 255));

    /// <summary>One frame as the window runs it: input in, the host's frame, then drawing.</summary>
    public void Frame()
    {
        _view.BeforeFrame();
        _host.Step();
        _view.AfterFrame();
        BeginDrawing();
        _view.Draw();
        EndDrawing();
    }

    public void Dispose()
    {
        // The view was built on the host, so it is released first.
        _view.Dispose();
        _host.Dispose();
    }
}
