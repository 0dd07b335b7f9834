/*
 * Tests how a car chooses its input, how its engine sound follows the revs, and which car is the
 * current one. WithButtons supplies a car with on-screen controls, and CarWithEngine one with an
 * engine clip. Input tests set axes, keys, mouse or a ScriptedDriver, run a few frames and read
 * LastInput. Sound tests let the engine idle first, then apply full throttle and sample frame by
 * frame.
 */
using System.Numerics;
using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Engine.UI;
using Skyway.Vehicles;

namespace Skyway.Vehicles.Tests;

public class CarControllerTests
{
    /// <summary>
    /// The order matters: a name's index gives the button's place on the canvas and the car field
    /// it is assigned to.
    /// </summary>
    private static readonly string[] ButtonNames = ["left", "right", "accelerate", "brake"];

    /// <summary>A car on flat ground with the four on-screen driving buttons, side by side at the bottom of the canvas.</summary>
    private static HeadlessHost WithButtons()
    {
        return TestHost.Loaded(s =>
        {
            Fixture.Ground(s, 400f);
            var car = Track.Car(s, "car", Vector3.Zero);
            var canvas = s.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var buttons = new Button[4];
            for (int i = 0; i < 4; i++)
            {
                var obj = canvas.CreateChild(ButtonNames[i]);
                // Buttons start 200 apart and are 150 wide, which leaves gaps of 50 so that a
                // press can't touch two.
                obj.AddComponent<UIRect>().Place(Vector2.Zero, new Vector2(i * 200f, 600f), new Vector2(150f, 100f));
                obj.AddComponent<Image>();
                buttons[i] = obj.AddComponent<Button>();
            }
            (car.leftButton, car.rightButton, car.accelerateButton, car.brakeButton) = (buttons[0], buttons[1], buttons[2], buttons[3]);
        });
    }

    /// <summary>
    /// The last two rows combine a button with an axis: full throttle plus brake gives 1 - 1 = 0,
    /// and steering 0.6 plus right is held to the limit of 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.8f, false, null, 0.5f, 0.8f, false)]
    [InlineData(0f, 0f, true, null, 0f, 0f, true)]
    [InlineData(0f, 0f, false, "left", -1f, 0f, false)]
    [InlineData(0f, 0f, false, "right", 1f, 0f, false)]
    [InlineData(0f, 0f, false, "accelerate", 0f, 1f, false)]
    [InlineData(0f, 0f, false, "brake", 0f, -1f, false)]
    [InlineData(-0.5f, 1f, false, "brake", -0.5f, 0f, false)]
    [InlineData(0.6f, 0f, false, "right", 1f, 0f, false)]
    public void The_player_drives_with_the_axes_Space_and_the_held_on_screen_buttons(
        float horizontal, float vertical, bool space, string? held, float steer, float throttle, bool handbrake)
    {
        var host = WithButtons();
        var car = host.Find("car");
        host.SetAxis("Horizontal", horizontal);
        host.SetAxis("Vertical", vertical);
        if (space) host.HoldKey(Key.Space);
        if (held is not null)
        {
            // Aims at the middle of the named button: "right" has index 1, so x = 275 within 200
            // to 350, and y = 650 within 600 to 700.
            host.Input.SetMousePosition(new Vector2(Array.IndexOf(ButtonNames, held) * 200f + 75f, 650f));
            host.Input.SetMouseButtonDown(0);
        }
        host.Step(4);
        Assert.Equal(new DriveInput(steer, throttle, handbrake), car.LastInput);
    }

    [Fact]
    public void A_driver_overrides_the_player_and_a_car_without_either_stands_parked()
    {
        var host = WithButtons();
        var car = host.Find("car");
        // The axis stays at full throttle for the whole test. It must lose to the driver first,
        // and be ignored again once playerControlled is off.
        host.SetAxis("Vertical", 1f);
        ScriptedDriver.On(car, new DriveInput(-0.25f, -0.5f));
        host.Step(4);
        Assert.Equal(new DriveInput(-0.25f, -0.5f), car.LastInput);
        car.Driver = null;
        car.playerControlled = false;
        host.Step(4);
        Assert.Equal(DriveInput.Parked, car.LastInput);
    }

    /// <summary>
    /// The second row has an empty volume range, so the engine must stay silent while its pitch
    /// still moves.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 1.75f, 0.05f, 0.85f)]
    [InlineData(0f, 1f, 0f, 0f)]
    public void The_engine_sound_follows_the_revs_within_the_car_s_pitch_and_volume_ranges(float minPitch, float maxPitch, float minVolume, float maxVolume)
    {
        var (host, car) = CarWithEngine();
        (car.minEngineSoundPitch, car.maxEngineSoundPitch, car.minEngineSoundVolume, car.maxEngineSoundVolume) = (minPitch, maxPitch, minVolume, maxVolume);
        // The ranges were changed on a car that is already live, so its sounds are set up again
        // before anything is measured.
        car.ReinitEngineSounds();
        host.StepSeconds(0.5f);
        var sound = car.engineSound!;
        Assert.True(sound.IsPlaying && sound.Loop);
        Assert.Equal(minPitch, sound.Pitch, 3);
        // A ticking-over engine is heard a little way up its range (silent when the range is 0 … 0).
        Assert.Equal(minVolume + (maxVolume - minVolume) * CarController.IdleLoudness, sound.Volume, 3);

        ScriptedDriver.On(car, new DriveInput(0f, 1f));
        float lastRpm = car.EngineRpm, highestPitch = sound.Pitch;
        bool rose = false;
        host.Run(2f, () =>
        {
            // A climb of more than 1 rpm between two samples counts, so tiny wobbles at idle
            // don't.
            rose |= car.EngineRpm > lastRpm + 1f;
            lastRpm = car.EngineRpm;
            highestPitch = MathF.Max(highestPitch, sound.Pitch);
            Assert.InRange(sound.Pitch, minPitch, maxPitch);
            Assert.InRange(sound.Volume, minVolume, maxVolume);
            // Never ends the run early, so the range checks cover the full two seconds.
            return false;
        });
        // The note must cover at least 30 % of its range: above 1.05 in the first row and above
        // 0.3 in the second.
        Assert.True(rose && highestPitch > minPitch + 0.3f * (maxPitch - minPitch), $"pitch reached only {highestPitch}");
    }

    [Fact]
    public void The_engine_note_rises_over_a_short_time_and_a_slowed_world_sounds_lower_and_quieter()
    {
        var (host, car) = CarWithEngine();
        var sound = car.engineSound!;
        host.StepSeconds(0.5f);
        ScriptedDriver.On(car, new DriveInput(0f, 1f));
        var pitches = new List<float>();
        host.Run(1.5f, () =>
        {
            pitches.Add(sound.Pitch);
            return false;
        });
        // No frame moves the note by more than a small part of its range, yet it gets well up.
        float largest = pitches.Zip(pitches.Skip(1), (a, b) => Math.Abs(b - a)).Max();
        Assert.True(largest < 0.08f * (car.maxEngineSoundPitch - car.minEngineSoundPitch), $"the pitch jumped {largest} in one frame");
        Assert.True(pitches[^1] > car.minEngineSoundPitch + 0.3f, $"the pitch only reached {pitches[^1]}");

        float pitch = sound.Pitch, volume = sound.Volume;
        // Full throttle is still held, so the drop in pitch and volume can't come from the driver
        // lifting off.
        host.Clock.TimeScale = 0.25f;
        host.Step(60);
        Assert.True(sound.Pitch < pitch * 0.75f, $"slow motion left the pitch at {sound.Pitch} (was {pitch})");
        Assert.True(sound.Volume < volume * 0.8f, $"slow motion left the volume at {sound.Volume} (was {volume})");
    }

    // One car on open ground with a silent engine clip.
    private static (HeadlessHost Host, CarController Car) CarWithEngine()
    {
        // 4410 samples at 44100 Hz last 0.1 s, so the clip has to loop to be still playing after
        // the half second the tests wait.
        var clip = new AudioClip("engine", new float[4410], 44100);
        var host = TestHost.Loaded(s =>
        {
            Fixture.Ground(s, 600f);
            CarFactory.Build(s, "car", Vector3.Zero, Quaternion.Identity, engineClip: clip);
        });
        return (host, host.Find("car"));
    }

    [Fact]
    public void The_current_controller_is_the_most_recently_enabled_player_car_and_reinitialising_restarts_its_engine_from_idle()
    {
        var clip = new AudioClip("engine", new float[4410], 44100);
        var host = TestHost.Loaded(s =>
        {
            Fixture.Ground(s, 600f);
            CarFactory.Build(s, "first", Vector3.Zero, Quaternion.Identity, engineClip: clip);
            // Starts inactive, leaving "first" as the only active player car until the test
            // switches this one on.
            CarFactory.Build(s, "second", new Vector3(10f, 0f, 0f), Quaternion.Identity, engineClip: clip).SceneObject.SetActive(false);
            CarFactory.Build(s, "opponent", new Vector3(20f, 0f, 0f), Quaternion.Identity, new CarSetup { PlayerControlled = false }).SceneObject.SetActive(false);
        });
        var first = host.Find("first");
        var second = host.Find("second");
        host.Step();
        Assert.Same(first, CarController.Current);
        second.SceneObject.SetActive(true);
        // The opponent is enabled last. If enabling alone were enough, it would now be the current
        // car, so this shows that only player cars take the place.
        host.ActiveScene!.FindAnywhere("opponent")!.SetActive(true);
        Assert.Same(second, CarController.Current);

        ScriptedDriver.On(second, new DriveInput(0f, 1f));
        host.StepSeconds(2f);
        // The revs must be well above idle first, or the reset below would prove nothing.
        Assert.True(second.EngineRpm > second.minEngineRpm + 500f);
        CarController.ReinitCurrentEngineSounds();
        // Compared exactly, since no frame runs between the restart and this check.
        Assert.Equal(second.minEngineRpm, second.EngineRpm);
        Assert.True(second.engineSound!.IsPlaying);
        Assert.True(first.EngineRpm < first.minEngineRpm + 1f);
    }
}
