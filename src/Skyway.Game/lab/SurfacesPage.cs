/*
 * Hangs ten panels in two rows before a wall: generated textures above, material settings below.
 * Build pairs captions with materials in two tables, and one loop places a panel and a caption
 * from each, with one mesh shared by all the panels. The pole and the wall follow as scenery, the
 * pole standing behind the glass panel.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Engine.UI;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.lab;

/// <summary>The texture generators on panels, and what a material can do: tiling, offset, glow, glass, unlit.</summary>
public sealed class SurfacesPage : LabPage
{
    public override string Title => "Textures and materials";
    public override int Order => 20;
    public override (Vector3 Eye, Vector3 Target) View => (new Vector3(0, 3.4f, 10.5f), new Vector3(0, 2.3f, 0));

    public override void Build(LabKit kit, SceneObject root, SceneObject ui)
    {
        var checker = TextureGenerators.Checker(128, 128, 16, new Color32(250, 250, 250), new Color32(30, 34, 44));
        // A checker too, despite the name. It goes on the Offset panel, whose material shifts it
        // by 0.25 on both axes.
        var stripes = TextureGenerators.Checker(128, 128, 64, new Color32(240, 70, 60), new Color32(250, 240, 230));
        (string Name, Material Material)[] top =
        [
            ("Checker", LabKit.Surface("Checker", Color.White, checker)),
            ("Gradient", LabKit.Surface("Gradient", Color.White, TextureGenerators.Gradient(64, 64, new Color32(40, 90, 220), new Color32(120, 230, 255)))),
            ("Sideways gradient", LabKit.Surface("Across", Color.White, TextureGenerators.Gradient(64, 64, new Color32(250, 200, 60), new Color32(220, 50, 120), GradientDirection.Horizontal))),
            ("Value noise", LabKit.Surface("Noise", Color.White, TextureGenerators.ValueNoise(128, 128, 8, new Color32(70, 60, 50), new Color32(200, 170, 120), octaves: 4))),
            ("Solid", LabKit.Surface("Solid", Color.White, TextureGenerators.Solid(4, 4, new Color32(60, 200, 120)))),
        ];
        (string Name, Material Material)[] bottom =
        [
            ("Tiled \u00D7 4", LabKit.Surface("Tiled", Color.White, checker, 4)),
            ("Offset", new Material { Name = "Offset", MainTexture = stripes, TextureOffset = new Vector2(0.25f, 0.25f) }),
            ("Glowing", new Material { Name = "Glow", Color = new Color(0.2f, 0.1f, 0.05f), EmissionColor = new Color(1f, 0.55f, 0.1f) }),
            ("Glass", new Material { Name = "Glass", Color = new Color(0.55f, 0.8f, 1f, 0.4f), Transparent = true }),
            ("Unlit", new Material { Name = "Unlit", Color = new Color(0.95f, 0.3f, 0.75f), Unlit = true }),
        ];
        var panel = MeshShapes.Box(new Vector3(1.7f, 1.7f, 0.15f));
        // The bound is fixed, so both tables need at least five rows, and a sixth would not be
        // shown.
        for (int i = 0; i < 5; i++)
        {
            // Panels run from x = -4.2 to 4.2. The glass is the fourth, at 2.1, and the pole's x
            // has to match it.
            float x = (i - 2) * 2.1f;
            LabKit.Show(root, top[i].Name, panel, top[i].Material, new Vector3(x, 3.4f, 0));
            LabKit.Show(root, bottom[i].Name, panel, bottom[i].Material, new Vector3(x, 1.2f, 0.6f));
            Text(ui, top[i].Name, top[i].Name, Top, new Vector2(x * 98, 92), new Vector2(190, 30), 18);
            // The lower row stands 0.6 nearer the camera and so looks more spread out; its
            // captions are about 218 apart (2.1 * 104) against 206 above.
            Text(ui, bottom[i].Name, bottom[i].Name, Bottom, new Vector2(x * 104, -40), new Vector2(190, 30), 18);
        }
        // Something behind the glass, so its see-through shows.
        LabKit.Show(root, "Behind the glass", MeshShapes.Cylinder(0.25f, 2.4f, 20), LabKit.Surface("Pole", new Color(1f, 0.8f, 0.2f)), new Vector3(2.1f, 1.2f, -0.4f));
        LabKit.Show(root, "Back wall", MeshShapes.Box(new Vector3(12, 5.2f, 0.2f)), LabKit.Surface("Back wall", new Color(0.3f, 0.33f, 0.4f)), new Vector3(0, 2.6f, -1.2f));
    }
}
