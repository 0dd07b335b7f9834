/*
 * Builds a long elevated road and cycles the lab's atmospheres above it. Build makes the scenery
 * and keeps the caption label; Tick then works out from the clock and the number of S presses
 * which atmosphere is due, and applies it only when that index differs from the last. LabPager
 * calls Shown when the page comes up and Tick on each frame after that.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Engine.UI;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.lab;

/// <summary>Every sky over a stretch of elevated road, a new one every few seconds (S jumps to the next).</summary>
public sealed class SkiesPage : LabPage
{
    private const float SecondsPerSky = 4f;

    private Label? _name;
    /// <summary>
    /// Index of the atmosphere last applied, or -1 to make the next Tick apply one.
    /// </summary>
    private int _current = -1;
    private int _skipped;

    public override string Title => "Skies";
    public override int Order => 30;
    public override (Vector3 Eye, Vector3 Target) View => (new Vector3(0, 10, 20), new Vector3(0, 5, -30));

    public override void Build(LabKit kit, SceneObject root, SceneObject ui)
    {
        var asphalt = LabKit.Surface("Asphalt", Color.White, TextureGenerators.ValueNoise(128, 128, 4, new Color32(70, 72, 78), new Color32(105, 108, 115), octaves: 2), 2);
        var kerb = LabKit.Surface("Kerb", Color.White, TextureGenerators.Checker(64, 64, 32, new Color32(230, 50, 45), new Color32(245, 245, 245)), 4);
        var pillar = LabKit.Surface("Pillar", new Color(0.78f, 0.76f, 0.72f));
        var road = MeshShapes.Box(new Vector3(8, 0.6f, 10.2f));
        var kerbMesh = MeshShapes.Box(new Vector3(0.5f, 0.5f, 10.2f));
        var post = MeshShapes.Box(new Vector3(1.2f, 12, 1.2f));
        var ramp = MeshShapes.Wedge(new Vector3(4, 1.2f, 5));
        var arch = MeshShapes.Box(new Vector3(9.5f, 0.8f, 0.8f));
        for (int i = 0; i < 16; i++)
        {
            // Sections are 10.2 long but 10 apart, so neighbours overlap by 0.2 and leave no gap.
            var at = new Vector3(0, 6, 6 - i * 10f);
            LabKit.Show(root, "Road", road, asphalt, at);
            LabKit.Show(root, "Kerb left", kerbMesh, kerb, at + new Vector3(-4.25f, 0.55f, 0));
            LabKit.Show(root, "Kerb right", kerbMesh, kerb, at + new Vector3(4.25f, 0.55f, 0));
            // The post is 12 high, so a centre 6.3 below the road's puts its top at the road's
            // underside, y = 5.7.
            if (i % 2 == 1) LabKit.Show(root, "Pillar", post, pillar, at - new Vector3(0, 6.3f, 0));
            if (i % 4 == 2) LabKit.Show(root, "Arch", arch, kerb, at + new Vector3(0, 5, 0));
            if (i % 4 == 2) LabKit.Show(root, "Arch left", post, pillar, at + new Vector3(-4.6f, 0.4f, 0)).Transform.LocalScale = new Vector3(0.4f, 0.75f, 0.4f);
            if (i % 4 == 2) LabKit.Show(root, "Arch right", post, pillar, at + new Vector3(4.6f, 0.4f, 0)).Transform.LocalScale = new Vector3(0.4f, 0.75f, 0.4f);
            if (i % 5 == 3) LabKit.Show(root, "Ramp", ramp, kerb, at + new Vector3(0, 0.9f, 0));
        }
        Picture(ui, "Sky card", Bottom, new Vector2(0, -30), new Vector2(420, 64), Ink);
        _name = Text(ui, "", "", Bottom, new Vector2(0, -30), new Vector2(400, 64), 30, bold: true);
    }

    /// <summary>
    /// Skips the base call, so Sky is not applied here. Clearing the index makes Tick set the
    /// atmosphere again after another page has changed it.
    /// </summary>
    public override void Shown(LabKit kit) => _current = -1;

    public override void Tick(LabKit kit, float seconds)
    {
        if (kit.Scene.Host.Input.GetKeyDown(Skyway.Engine.Input.Key.S)) _skipped++;
        var skies = LabKit.Atmospheres;
        // LabPager passes the running clock, not the time spent on this page. At 26 seconds with
        // one skip, 6 + 1 = 7 wraps to index 1 of 6; a skip does not restart the 4 seconds.
        int index = ((int)(seconds / SecondsPerSky) + _skipped) % skies.Length;
        if (index == _current) return;
        _current = index;
        kit.Apply(skies[index]);
        if (_name is not null) _name.Text = skies[index].Name;
    }
}
