/*
 * Builds the speedometer and the progress strip under the HUD object and hands their moving parts
 * to Speedometer and ProgressStrip. BuildHud calls BuildGauges, which stores the strip on the
 * race. Everything on the strip is placed from its left end, and Mark centres each marker on its
 * x, so a marker's x is simply its distance along the strip.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.race;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.scenes;

// The speedometer and the progress strip: bottom centre, between the driving buttons, clear of the
// top row (level, coins, the timer and clock at top centre, sound, music, pause) and the side buttons.
public sealed partial class FinalSceneBuilder
{
    /// <summary>
    /// Shared by the strip and its checkpoint layer, so a distance measured on one is the same on
    /// the other.
    /// </summary>
    private static readonly Vector2 StripSize = new(560f, 10f);

    private static void BuildGauges(SceneObject hud, GamePlayManager race)
    {
        var speed = Box(hud, "Speedometer", Bottom, new Vector2(0f, -44f), new Vector2(190f, 74f), Ink).SceneObject;
        // The box is only for show and must not catch clicks or touches.
        speed.GetComponent<Image>()!.RaycastTarget = false;
        var meter = speed.AddComponent<Speedometer>();
        meter.speedText = Text(speed, "Speed", "0", TopLeft, new Vector2(12f, 2f), new Vector2(100f, 52f), 44, White, bold: true, TextAnchor.MiddleRight);
        Text(speed, "Unit", "km/h", TopRight, new Vector2(-10f, 14f), new Vector2(56f, 36f), 20, Soft, align: TextAnchor.MiddleLeft);
        Picture(speed, "Speed Track", Bottom, new Vector2(0f, -10f), new Vector2(166f, 8f), BarTrack);
        // Lies exactly over the track, so the unfilled part shows the track beneath: a FillAmount
        // of 0.5 covers 83 of the 166 units.
        meter.bar = Picture(speed, "Speed Bar", Bottom, new Vector2(0f, -10f), new Vector2(166f, 8f), Gold);
        meter.bar.FillMethod = FillMethod.Horizontal;
        meter.bar.FillAmount = 0f;

        var strip = Picture(hud, "Progress Strip", Bottom, new Vector2(0f, -22f), StripSize, BarTrack).SceneObject;
        var progress = strip.AddComponent<ProgressStrip>();
        race.progressStrip = progress;
        progress.track = strip.GetComponent<UIRect>()!;
        // The posts are 6 wide and pushed out by 3, which centres them on the strip's ends: this
        // one spans -3 to 3, the finish 557 to 563.
        Picture(strip, "Start", Left, new Vector2(-3f, 0f), new Vector2(6f, 22f), Green);
        Picture(strip, "Finish", Right, new Vector2(3f, 0f), new Vector2(6f, 22f), White);
        progress.ticks = Rect(strip, "Checkpoints", TopLeft, Vector2.Zero, StripSize);
        progress.checkpointTick = Mark(strip, "Checkpoint", new Vector2(4f, 16f), Soft, active: false);
        progress.ghost = Mark(strip, "Ghost Marker", new Vector2(12f, 20f), GhostMark, active: false);
        progress.rival = Mark(strip, "Rival Marker", new Vector2(12f, 20f), Red, active: false);
        // The one mark visible from the start; the others stay hidden until they are switched on.
        progress.player = Mark(strip, "Player Marker", new Vector2(14f, 24f), Gold, active: true);
    }

    // A mark on the strip, centred on its place along it (x from the strip's left end).
    private static UIRect Mark(SceneObject strip, string name, Vector2 size, Vector4 color, bool active)
    {
        var image = Picture(strip, name, Left, Vector2.Zero, size, color);
        var rect = image.GetComponent<UIRect>()!;
        // With the pivot in the middle, x = 0 centres the mark on the strip's left end and x = 280
        // on its midpoint, whatever the mark's width.
        rect.Pivot = new Vector2(0.5f, 0.5f);
        image.SceneObject.SetActive(active);
        return rect;
    }
}
