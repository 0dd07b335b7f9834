/*
 * Builds the lab scene out of the concrete LabPage subclasses in the assembly, found by reflection
 * and sorted by Order. Build sets up light, fog, camera and floor, then gives a LabPager one root
 * object and one overlay panel per page and lets each page fill its own pair. BuildHeader comes
 * last, because its title label and arrow buttons are tied to that pager. The page objects are
 * static, so repeated builds of the scene work with the same instances.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Engine.UI;
using Skyway.Game.lab;
using Skyway.Game.state;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.scenes;

/// <summary>
/// The content lab: every mesh, texture, sky, effect and widget of the game on a few pages
/// (each <see cref="LabPage"/> in this assembly is one), switched with the arrow keys.
/// </summary>
public sealed class LabSceneBuilder : ISceneBuilder
{
    /// <summary>
    /// A new page joins by deriving from LabPage, with no list to edit. CreateInstance needs a
    /// public parameterless constructor; a page without one makes this initialiser throw, and the
    /// lab cannot be built. OrderBy is stable, so pages with equal Order keep their reflection
    /// order.
    /// </summary>
    private static readonly LabPage[] s_pages = [.. typeof(LabPage).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(LabPage)) && !t.IsAbstract)
        .Select(t => (LabPage)Activator.CreateInstance(t)!)
        .OrderBy(p => p.Order)];

    public string Name => SceneNames.Lab;

    public void Build(Scene scene)
    {
        var kit = new LabKit(scene);
        kit.Settings.AmbientColor = new Color(0.42f, 0.45f, 0.52f);
        kit.Settings.FogColor = new Color(0.72f, 0.83f, 0.95f);
        kit.Settings.FogDensity = 0.008f;

        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 50;
        lens.FarClip = 800;

        var sun = scene.CreateObject("Sun");
        sun.Transform.Rotation = LabPager.LookRotation(new Vector3(-0.45f, -1f, -0.55f));
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.96f, 0.88f);
        light.Intensity = 1.05f;

        var floorTexture = TextureGenerators.Checker(256, 256, 32, new Color32(92, 98, 110), new Color32(80, 86, 98), "Lab floor");
        var floor = LabKit.Surface("Lab floor", new Color(0.9f, 0.92f, 0.95f), floorTexture, 40);
        LabKit.Show(scene.CreateObject("Floor"), "Floor", MeshShapes.Plane(160, 160), floor, Vector3.Zero);

        var canvas = Canvas(scene, "Lab canvas");
        var pager = scene.CreateObject("Lab").AddComponent<LabPager>();
        pager.Kit = kit;
        pager.Camera = camera;
        pager.Pages = s_pages;
        pager.Roots = new SceneObject[s_pages.Length];
        pager.Overlays = new SceneObject[s_pages.Length];
        // Pages, Roots and Overlays run in parallel: index i is the same page in all three. The
        // root and overlay must exist before the page's Build receives them.
        for (int i = 0; i < s_pages.Length; i++)
        {
            pager.Roots[i] = scene.CreateObject(s_pages[i].Title);
            pager.Overlays[i] = Panel(canvas, s_pages[i].Title + " overlay");
            s_pages[i].Build(kit, pager.Roots[i], pager.Overlays[i]);
        }
        BuildHeader(canvas, pager);
    }

    private static void BuildHeader(SceneObject canvas, LabPager pager)
    {
        Picture(canvas, "Header", Top, Vector2.Zero, new Vector2(1280, 64), Ink);
        Text(canvas, "SKYWAY CONTENT LAB", "SKYWAY CONTENT LAB", TopLeft, new Vector2(24, 0), new Vector2(360, 64), 22, bold: true, align: TextAnchor.MiddleLeft).Color = Orange;
        pager.Title = Text(canvas, "", "", Top, Vector2.Zero, new Vector2(560, 64), 26, bold: true);
        Text(canvas, "Keys", "\u2190 \u2192  or  1\u20139", TopRight, new Vector2(-24, 0), new Vector2(240, 64), 18, align: TextAnchor.MiddleRight).Color = Hint;
        // The arrows flank the title: its 560 units end at 280 either side, and a 48-wide button
        // centred at 310 starts at 286.
        Button(canvas, "\u25C0", "\u25C0", Top, new Vector2(-310, 12), new Vector2(48, 40), Pager, pager.Previous, 24);
        Button(canvas, "\u25B6", "\u25B6", Top, new Vector2(310, 12), new Vector2(48, 40), Pager, pager.Next, 24);
    }
}
