/*
 * Lays out a row of five stations: four particle emitters, then a box car that jumps above its
 * shadow blob. Build loops over a table to make the pads, emitters and captions, and adds the car
 * by hand in the fifth slot with the same spacing. It does no work per frame itself; the emitters
 * and the Bobber on the car carry on after Build returns.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Engine.UI;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.lab;

/// <summary>Rain, snow, confetti and sparks, and the shadow blob under a car-sized box that jumps.</summary>
public sealed class EffectsPage : LabPage
{
    public override string Title => "Weather and effects";
    public override int Order => 40;
    public override SkyboxKind Sky => SkyboxKind.CityDusk;
    public override (Vector3 Eye, Vector3 Target) View => (new Vector3(0, 5.5f, 17), new Vector3(0, 2f, 0));

    public override void Build(LabKit kit, SceneObject root, SceneObject ui)
    {
        var pad = LabKit.Surface("Pad", new Color(0.3f, 0.32f, 0.38f));
        var padMesh = MeshShapes.Box(new Vector3(3.4f, 0.3f, 3.4f));
        (string Name, ParticleKind Kind, float Rate, Vector3 Area, Color Color)[] effects =
        [
            ("Rain", ParticleKind.Rain, 500, new Vector3(3.2f, 6, 3.2f), new Color(0.75f, 0.85f, 1f, 0.9f)),
            ("Snow", ParticleKind.Snow, 120, new Vector3(3.2f, 6, 3.2f), Color.White),
            ("Confetti", ParticleKind.Confetti, 60, new Vector3(1.5f, 0.5f, 1.5f), Color.White),
            ("Sparks", ParticleKind.Sparks, 260, new Vector3(0.2f, 0.2f, 0.2f), new Color(1f, 0.7f, 0.3f)),
        ];
        for (int i = 0; i < effects.Length; i++)
        {
            var (name, kind, rate, area, color) = effects[i];
            // Slots are 4.5 apart and centred on the third, so the effects stand at x = -9, -4.5,
            // 0 and 4.5. The car has x = 9, where a fifth table row would land too.
            float x = (i - 2) * 4.5f;
            LabKit.Show(root, name + " pad", padMesh, pad, new Vector3(x, 0.15f, 0));
            // Rain and snow sit at 3.3, half their 6-unit area height above the pad's top at 0.3;
            // the other two start low.
            var emitterAt = kind is ParticleKind.Rain or ParticleKind.Snow ? new Vector3(x, 3.3f, 0) : new Vector3(x, 1.2f, 0);
            var obj = root.CreateChild(name);
            obj.Transform.LocalPosition = emitterAt;
            var emitter = obj.AddComponent<ParticleEmitter>();
            emitter.Kind = kind;
            emitter.Rate = rate;
            emitter.AreaSize = area;
            emitter.Color = color;
            emitter.Prewarm = true;
            Text(ui, name, name, Bottom, new Vector2((i - 2) * 232, -40), new Vector2(180, 34), 20, bold: true);
        }
        // The grinder the sparks fly from.
        LabKit.Show(root, "Grinder", MeshShapes.Cylinder(0.45f, 0.2f, 24), LabKit.Surface("Steel", new Color(0.6f, 0.62f, 0.66f)), new Vector3(4.5f, 1.0f, 0));

        // Half its 0.7 height below 0.66 puts the underside at 0.31, just clear of the pad's top
        // at 0.3.
        var car = LabKit.Show(root, "Jumping car", MeshShapes.Box(new Vector3(1.6f, 0.7f, 3f)), LabKit.Surface("Car paint", new Color(0.95f, 0.75f, 0.1f)), new Vector3(9f, 0.66f, 0));
        car.CastShadowBlob = true;
        car.SceneObject.AddComponent<Bobber>();
        LabKit.Show(root, "Car pad", MeshShapes.Box(new Vector3(4, 0.3f, 5)), pad, new Vector3(9f, 0.15f, 0));
        Text(ui, "Shadow blob", "Shadow blob", Bottom, new Vector2(2 * 232, -40), new Vector2(180, 34), 20, bold: true);
    }
}
