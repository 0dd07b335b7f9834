/*
 * Builds the two-player race's HUD on one canvas and hands its parts to the objects that use them
 * during the race. BuildHud makes a panel for each player, which Half fills and wires to a DuoHud,
 * then adds the divider and the countdown. The halves, divider and countdown pictures are stored
 * on the DuoRace, and each DuoHud on its racer. The race must already hold both racers, and
 * DuoChoice both players, when BuildHud runs.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.duo;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.scenes;

// Each player's half of the HUD, laid out to fit a half either way the screen is split: the name
// and the clock (the split under it) along the top, the banner in the middle, the respawn key and
// the speed along the bottom with the strip above them. The countdown sits across the middle of the screen, over both halves.
public sealed partial class DuoSceneBuilder
{
    /// <summary>
    /// Shared by the strip and its checkpoint holder, so a position means the same in both.
    /// </summary>
    private static readonly Vector2 StripSize = new(300f, 8f);
    /// <summary>
    /// Indexed by player, 0 or 1; 1 - player picks the other's colour.
    /// </summary>
    private static readonly Vector4[] PlayerColors = [Gold, SecondPlayer];

    private static void BuildHud(Scene scene, DuoRace race)
    {
        var hud = Canvas(scene, "HUD");
        race.halves = new UIRect[2];
        for (int i = 0; i < 2; i++)
        {
            var half = Panel(hud, $"Player {i + 1} Half");
            // No size is given to the half here; its rect is kept so that the race can reach it.
            race.halves[i] = half.GetComponent<UIRect>()!;
            race.racers[i].hud = Half(half, race.racers[i], DuoChoice.Of(scene.Host).Players[i], i);
        }
        race.divider = Picture(hud, "Divider", Center, Vector2.Zero, new Vector2(4f, 4f), Ink).GetComponent<UIRect>();
        BuildCountdown(hud, race);
    }

    private static DuoHud Half(SceneObject half, DuoRacer racer, DuoEntry entry, int player)
    {
        var hud = half.AddComponent<DuoHud>();
        hud.racer = racer;
        var color = PlayerColors[player];
        var tag = Box(half, "Name", TopLeft, new Vector2(12f, 10f), new Vector2(250f, 44f), Ink).SceneObject;
        NameText(tag, "Name Label", Left, new Vector2(12f, 0f), new Vector2(226f, 36f), 22, TextAnchor.MiddleLeft, color).Text =
            $"P{player + 1}  {entry.Name}";
        hud.clockLabel = Readout(half, "Clock", "0:00.0", TopRight, new Vector2(-12f, 10f), new Vector2(150f, 44f), 28, Ink);
        hud.splitLabel = Readout(half, "Split", "", TopRight, new Vector2(-12f, 60f), new Vector2(150f, 38f), 26, Ink);
        hud.banner = Readout(half, "Banner", "", Center, new Vector2(0f, -10f), new Vector2(420f, 70f), 44, Ink);

        // Its height of 58 above a margin of 10 reaches 68, which leaves 12 below the progress
        // strip at 80.
        var speed = Box(half, "Speedometer", BottomRight, new Vector2(-12f, -10f), new Vector2(150f, 58f), Ink).SceneObject;
        speed.GetComponent<Image>()!.RaycastTarget = false;
        hud.speedText = Text(speed, "Speed", "0", TopLeft, new Vector2(8f, 0f), new Vector2(84f, 42f), 34, White, bold: true, TextAnchor.MiddleRight);
        Text(speed, "Unit", "km/h", TopRight, new Vector2(-6f, 10f), new Vector2(48f, 28f), 16, Soft, align: TextAnchor.MiddleLeft);
        Picture(speed, "Speed Track", Bottom, new Vector2(0f, -7f), new Vector2(130f, 6f), BarTrack);
        // Same anchor, offset and size as the track made just before it, so the filled part covers
        // the track exactly. The fill starts at 0 to agree with the "0" in the speed text.
        hud.speedBar = Picture(speed, "Speed Bar", Bottom, new Vector2(0f, -7f), new Vector2(130f, 6f), color);
        hud.speedBar.FillMethod = FillMethod.Horizontal;
        hud.speedBar.FillAmount = 0f;

        hud.respawnHint = Readout(half, "Respawn", "", BottomLeft, new Vector2(12f, -10f), new Vector2(200f, 40f), 18, Ink);

        // Above the bottom row's readouts, so it fits between them in a narrow half as in a wide one.
        var strip = Picture(half, "Progress Strip", Bottom, new Vector2(0f, -80f), StripSize, BarTrack).SceneObject;
        hud.track = strip.GetComponent<UIRect>()!;
        // Shifted by half its width of 6, so its middle falls on the strip's end; the finish
        // mirrors this on the right.
        Picture(strip, "Start", Left, new Vector2(-3f, 0f), new Vector2(6f, 20f), Green);
        Picture(strip, "Finish", Right, new Vector2(3f, 0f), new Vector2(6f, 20f), White);
        hud.ticks = Rect(strip, "Checkpoints", TopLeft, Vector2.Zero, StripSize);
        hud.tick = Mark(strip, "Checkpoint", new Vector2(4f, 14f), Soft, active: false);
        // Takes the other player's colour and starts hidden, while the player's own marker is
        // visible from the start.
        hud.rival = Mark(strip, "Other Marker", new Vector2(11f, 18f), PlayerColors[1 - player], active: false);
        hud.own = Mark(strip, "Own Marker", new Vector2(14f, 22f), color, active: true);
        return hud;
    }

    private static UIRect Mark(SceneObject strip, string name, Vector2 size, Vector4 color, bool active)
    {
        var image = Picture(strip, name, Left, Vector2.Zero, size, color);
        var rect = image.GetComponent<UIRect>()!;
        // A centred pivot makes a position mean the mark's middle, so marks 4, 11 and 14 wide line
        // up when given the same place on the strip.
        rect.Pivot = new Vector2(0.5f, 0.5f);
        image.SceneObject.SetActive(active);
        return rect;
    }

    private static void BuildCountdown(SceneObject hud, DuoRace race)
    {
        // These only name the objects; what the player sees is the picture at the same index in
        // Content.Pictures.Countdown, which therefore needs four entries in this order.
        string[] captions = ["3", "2", "1", "GO"];
        race.countdown = new SceneObject[captions.Length];
        for (int i = 0; i < captions.Length; i++)
        {
            var image = Picture(hud, "Count " + captions[i], Center, Vector2.Zero, new Vector2(200f, 200f), White, Content.Pictures.Countdown[i]);
            // Keeps a picture that is not square from being stretched to the 200 by 200 box.
            image.PreserveAspect = true;
            // Each picture starts hidden, and race.countdown holds them in the order they are
            // counted.
            image.SceneObject.SetActive(false);
            race.countdown[i] = image.SceneObject;
        }
    }
}
