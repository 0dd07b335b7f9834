/*
 * Builds the on-screen controls and readouts of a race and stores on GamePlayManager the ones it
 * must later change, show or hide. BuildHud lays most of them on one canvas and wires the buttons
 * to the race's methods, then calls BuildGauges and BuildCountdown to fill in the rest of that
 * canvas. It needs the cars to exist already, because it gives each car's controller the driving
 * buttons. The flash and the countdown start hidden.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Engine.Rendering;
using Skyway.Engine.UI;
using Skyway.Game.race;
using Skyway.Game.state;
using Skyway.Vehicles;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.scenes;

// The race HUD: level and coins, the free-drive timer, pause, sound and music, respawn, the
// driving buttons, the hint, the car-panel button, the speedometer and progress strip, the
// checkpoint flash and the countdown.
public sealed partial class FinalSceneBuilder
{
    private static void BuildHud(Scene scene, GamePlayManager race)
    {
        var hud = Canvas(scene, "HUD");

        var levelBox = Box(hud, "Level Number", TopLeft, new Vector2(24f, 20f), new Vector2(220f, 60f), Ink).SceneObject;
        race.levels_number = levelBox;
        race.currentLevelNumber = Text(levelBox, "Level Label", "Level : 1", Center, Vector2.Zero, new Vector2(200f, 50f), 30, bold: true);

        var timerText = Text(hud, "Timer", "", Top, new Vector2(0f, 22f), new Vector2(200f, 56f), 44, Gold, bold: true);
        var timer = timerText.SceneObject;
        // The counting component sits on the label's own object, and race.timer is that object, so
        // switching it affects the text and the component together.
        timer.AddComponent<Game_Timer>().timetxt = timerText;
        race.timer = timer;

        BuildCoinCounter(scene, race);

        var pause = Button(hud, "Pause", "II", TopRight, new Vector2(-24f, 20f), new Vector2(64f, 64f), Slate, race.Pause, 30);
        Icon(pause, Content.Pictures.Pause);
        var sound = Button(hud, "Sound", "SOUND", TopRight, new Vector2(-100f, 20f), new Vector2(64f, 64f), Slate, race.Soundbtnclick, 20);
        Icon(sound, Content.Pictures.Sound);
        // The tick's object is kept, not its image, so the race can show or hide it to match the
        // setting.
        race.soundtick = Tick(sound.SceneObject);
        var music = Button(hud, "Music", "MUSIC", TopRight, new Vector2(-176f, 20f), new Vector2(64f, 64f), Slate, race.Musicbtnclick, 20);
        Icon(music, Content.Pictures.Music);
        race.musictick = Tick(music.SceneObject);

        var respawn = Button(hud, "Respawn", "RESPAWN", Left, new Vector2(24f, -40f), new Vector2(200f, 64f), Blue, null, 22);
        Icon(respawn, Content.Pictures.Respawn, withCaption: true);
        // The button is made with a null handler because respawnCar takes an argument: this
        // listener passes the button's own object.
        respawn.OnClick.AddListener(race.respawnCar, respawn.SceneObject);
        Shortcut(respawn, Bindings.Respawn);
        race.respawnButton = respawn.SceneObject;
        hud.AddComponent<RaceKeys>().race = race;

        var cars = Button(hud, "Cars Button", "CARS", Right, new Vector2(-24f, -40f), new Vector2(120f, 64f), Orange, null, 24);
        // One method serves the whole car choice and tells its callers apart by number: 20 from
        // here, 21 from the panel's close button, and the CarPanelButtons values from the tiles.
        // Keep these numbers distinct and in step with that method.
        cars.OnClick.AddListener(race.unlockCarGamePlay, 20);
        var pulse = cars.SceneObject.AddComponent<Animator>();
        // The first and last keyframes are both Orange, so the loop restarts without a jump; the
        // glow peaks halfway, at 0.6 of 1.2.
        pulse.States.Add(new AnimationState("Pulse", loop: true, new AnimationTrack("", AnimatedProperty.Color,
            new Keyframe(0f, Orange), new Keyframe(0.6f, Glow), new Keyframe(1.2f, Orange))));
        pulse.DefaultState = "Pulse";
        race.gamePlayButton = cars;

        // The four pads share one parent, so the race can hide or show them together through
        // controler_buttons.
        var controls = Panel(hud, "Driving Controls");
        var left = Button(controls, "Steer Left", "←", BottomLeft, new Vector2(24f, -24f), new Vector2(130f, 130f), Slate, null, 56);
        var right = Button(controls, "Steer Right", "→", BottomLeft, new Vector2(170f, -24f), new Vector2(130f, 130f), Slate, null, 56);
        var brake = Button(controls, "Brake", "↓", BottomRight, new Vector2(-170f, -24f), new Vector2(130f, 130f), Red, null, 56);
        var accelerate = Button(controls, "Accelerate", "↑", BottomRight, new Vector2(-24f, -24f), new Vector2(130f, 130f), Green, null, 56);
        // Every car gets the same four buttons, so they work whichever car is raced. A car without
        // a CarController stops the build here.
        foreach (var car in race._cars)
        {
            var controller = car.GetComponent<CarController>()!;
            (controller.leftButton, controller.rightButton, controller.brakeButton, controller.accelerateButton) = (left, right, brake, accelerate);
        }
        race.controler_buttons = controls;
        controls.AddComponent<OnScreenButtons>().pads = [left.SceneObject, right.SceneObject, brake.SceneObject, accelerate.SceneObject];

        race.gamePlayText = Readout(hud, "Hint", "Reach the finish without falling off!\nPass a checkpoint to respawn there.",
            Top, new Vector2(0f, 100f), new Vector2(640f, 84f), 26, Haze);

        // A checkpoint's pass: a glow that pulses once behind the race clock, not the whole screen.
        var flash = Box(hud, "Camera Flash", Top, new Vector2(0f, 10f), new Vector2(250f, 84f), Glow).SceneObject;
        var flashAnimator = flash.AddComponent<Animator>();
        // Only the alpha moves: 0.3, up to 0.9 at 0.06, then 0 at 0.2. Since it ends fully
        // transparent and does not loop, a flash object left active shows nothing.
        flashAnimator.States.Add(new AnimationState("Flash", loop: false, new AnimationTrack("", AnimatedProperty.Color,
            new Keyframe(0f, Glow with { W = 0.3f }), new Keyframe(0.06f, Glow with { W = 0.9f }), new Keyframe(0.2f, Glow with { W = 0f }))));
        flash.SetActive(false);
        race.cameraFlash = flash;

        BuildGauges(hud, race);
        BuildCountdown(hud, race);
    }

    /// <summary>
    /// The offset of 8 right and 8 up makes the tick overhang the button's top right corner,
    /// leaving most of the icon clear.
    /// </summary>
    private static SceneObject Tick(SceneObject button)
    {
        return Picture(button, "Tick", TopRight, new Vector2(8f, -8f), new Vector2(28f, 28f), White, Content.Pictures.Tick).SceneObject;
    }

    // The balance sits on a canvas of its own, above the end-of-race panels, so the win shows it grow.
    private static void BuildCoinCounter(Scene scene, GamePlayManager race)
    {
        // Must stay above the 2 that BuildPanels gives its canvas, or the win panel's veil would
        // cover the balance.
        var canvas = Canvas(scene, "Coins", 3);
        // The level box ends at 24 + 220 = 244, so starting at 260 leaves a gap of 16.
        var box = Box(canvas, "Coin Box", TopLeft, new Vector2(260f, 20f), new Vector2(200f, 60f), Ink).SceneObject;
        Picture(box, "Coin", Left, new Vector2(10f, 0f), new Vector2(40f, 40f), White, Content.Pictures.Coin);
        race.totalcoinsonlevelwin = Text(box, "Coin Label", "0", Left, new Vector2(60f, 0f), new Vector2(130f, 50f), 30, Gold, bold: true, TextAnchor.MiddleLeft);
    }

    private static void BuildCountdown(SceneObject hud, GamePlayManager race)
    {
        var countdown = Panel(hud, "Countdown");
        var steps = countdown.AddComponent<onetwothreego>();
        // These only name the objects; what the player sees comes from Pictures.Countdown, which
        // needs at least four pictures in this same order, "3" at index 0 and "GO" at index 3.
        string[] captions = ["3", "2", "1", "GO"];
        steps.onetogo = new SceneObject[4];
        for (int i = 0; i < 4; i++)
        {
            var image = Picture(countdown, "Count " + captions[i], Center, new Vector2(0f, -40f), new Vector2(260f, 260f), White, Content.Pictures.Countdown[i]);
            image.PreserveAspect = true;
            image.SceneObject.SetActive(false);
            steps.onetogo[i] = image.SceneObject;
        }
        // The parent is hidden as well as its four pictures, so a picture shows only when both it
        // and the parent are active.
        countdown.SetActive(false);
        race.onetogo = countdown;
    }
}
