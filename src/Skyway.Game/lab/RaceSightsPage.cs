/*
 * Lines up six particle emitters, each over its own pad and with a caption along the bottom of the
 * screen. Build keeps their settings in one table, and a single loop turns each entry into pad,
 * emitter and caption. Sand, snow and puff take their colours from the race's course themes, so
 * they follow changes made there.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Game.race;
using Skyway.Game.track.course;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.lab;

/// <summary>What a race throws up: sand and snow spray, tyre smoke, a landing puff, skid marks and a checkpoint ring.</summary>
public sealed class RaceSightsPage : LabPage
{
    public override string Title => "Race sights";
    public override int Order => 41;
    public override SkyboxKind Sky => SkyboxKind.CityDusk;
    public override (Vector3 Eye, Vector3 Target) View => (new Vector3(0, 6f, 17), new Vector3(0, 1.2f, 0));

    public override void Build(LabKit kit, SceneObject root, SceneObject ui)
    {
        var pad = LabKit.Surface("Road", new Color(0.25f, 0.26f, 0.3f));
        var padMesh = MeshShapes.Box(new Vector3(3.4f, 0.3f, 3.4f));
        (string Name, ParticleKind Kind, float Rate, Vector3 Area, Color32 Color)[] sights =
        [
            ("Sand", ParticleKind.Spray, 90, new Vector3(0.6f, 0.1f, 0.6f), RaceSights.GroundOf(CourseThemes.Desert)),
            ("Snow", ParticleKind.Spray, 90, new Vector3(0.6f, 0.1f, 0.6f), RaceSights.GroundOf(CourseThemes.Snowy)),
            ("Smoke", ParticleKind.Smoke, 28, new Vector3(1.4f, 0.2f, 0.4f), new Color32(225, 225, 228, 150)),
            ("Puff", ParticleKind.Puff, 40, new Vector3(1.5f, 0.1f, 2.5f), RaceSights.GroundOf(CourseThemes.City)),
            ("Skid marks", ParticleKind.Skid, 6, new Vector3(0.2f, 0f, 3f), new Color32(28, 28, 30, 150)),
            ("Ring", ParticleKind.Ring, 60, new Vector3(3f, 0f, 0f), new Color32(255, 230, 120, 255)),
        ];
        for (int i = 0; i < sights.Length; i++)
        {
            var (name, kind, rate, area, color) = sights[i];
            // 2.5 is the middle of the indices 0 to 5, so x runs from -10.5 to 10.5 and leaves 0.8
            // between the 3.4 wide pads. The captions use the same 2.5; with another number of
            // sights both need (count - 1) / 2 to stay centred.
            float x = (i - 2.5f) * 4.2f;
            LabKit.Show(root, name + " pad", padMesh, pad, new Vector3(x, 0.15f, 0));
            var obj = root.CreateChild(name);
            // The pad's top lies at 0.3, so 0.32 keeps flat effects just clear of its surface.
            obj.Transform.LocalPosition = new Vector3(x, kind == ParticleKind.Ring ? 1.2f : 0.32f, 0);
            var emitter = obj.AddComponent<ParticleEmitter>();
            emitter.Kind = kind;
            emitter.Rate = rate;
            emitter.AreaSize = area;
            // Scales the byte channels to 0..1. The float divisor matters: whole-number division
            // would turn an alpha of 150 into 0 instead of about 0.59.
            emitter.Color = new Color(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);
            emitter.Prewarm = true;
            Text(ui, name, name, Bottom, new Vector2((i - 2.5f) * 200, -40), new Vector2(180, 34), 20, bold: true);
        }
    }
}
