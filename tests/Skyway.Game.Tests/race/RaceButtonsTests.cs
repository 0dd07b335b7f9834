/*
 * Checks the buttons of the race screen through their effect on the scene, the clock, the sound
 * and the store. Most tests launch a race, click a button by name and step the host where the
 * effect needs a frame, then read the result. Buttons that leave the race must also bring time
 * scale and volume back to 1, since ending or pausing a race changes them. Stored settings are
 * written before the launch when the test is about how the race starts with them.
 */
using Skyway.Engine.UI;
using Skyway.Game.race;
using Skyway.Game.selection;
using Skyway.Vehicles;

namespace Skyway.Game.Tests.race;

public sealed class RaceButtonsTests
{
    /// <summary>
    /// The columns are the race, the scene after Next, the stored MultiNext and multilvlnimbar, and
    /// the level then chosen. Career level 4 goes straight on to 5, and multiplayer level 3 goes by
    /// way of the menu with 4 chosen. After level 10 there is no next level, so the choice is
    /// cleared.
    /// </summary>
    [Theory]
    [InlineData("career:2:4", "FinalScene", 7, 0, 5)]
    // The menu scene clears the career choice, and the multiplayer one unless a series goes on.
    [InlineData("career:1:10", "MAIN MENU", 0, 0, 0)]
    [InlineData("multi:3:1", "MAIN MENU", 1, 4, 4)]
    [InlineData("multi:10:0", "MAIN MENU", 0, 0, 0)]
    public void Next_moves_on(string race, string scene, int multiNext, int nimbar, int levelAfter)
    {
        using var game = new RaceFixture().Launch(race);
        // A value that no button stores, so the row expecting 7 shows that career races leave the
        // key alone, and the other rows show that it was overwritten.
        game.Store.SetInt("MultiNext", 7);
        // The race is lost here, and Next must still move on.
        game.Race.levelFailed();

        game.Host.Click("Next");
        // The scene loads at the end of the first frame, and the new race starts in the second.
        game.Host.Step(2);

        Assert.Equal(scene, game.Host.ActiveScene!.Name);
        Assert.Equal(multiNext, game.Store.GetInt("MultiNext"));
        Assert.Equal(nimbar, game.Store.GetInt("multilvlnimbar"));
        // Multiplayer keeps its chosen level in a field of its own, while career levels are kept
        // per mode.
        int chosen = race.StartsWith("multi") ? LevelSelection.multilvlno : LevelSelection.LevelOf(LevelSelection.modeValue);
        Assert.Equal(levelAfter, chosen);
        Assert.Equal(1f, game.Clock.TimeScale);
        Assert.Equal(1f, game.Host.Services.Audio.Volume);
        if (scene == "FinalScene") Assert.Equal(levelAfter, game.Race.currentLevel);
    }

    [Fact]
    public void Restart_races_the_same_level_afresh()
    {
        using var game = new RaceFixture().Launch("career:3:7");
        // Set to 1 so that the 0 expected after the restart shows a real reset.
        game.Store.SetInt("MultiNext", 1);
        var firstRace = game.Race;
        // The lists count from zero, so level 7 is at index 6. It is kept here to compare with the
        // list after the restart.
        var template = game.Race.mode3levels[6];
        // Passing a save point and winning both change the running level, which gives the checks
        // below something that could have leaked into the template.
        game.EnterWithCar("Savepoint");
        game.Race.LevelComplete();

        game.Host.Click("Restart");
        game.Host.Step(2);

        Assert.NotSame(firstRace, game.Race);
        Assert.Equal(7, game.Race.currentLevel);
        // The templates come along untouched: the race changed only its copy.
        Assert.Same(template, game.Race.mode3levels[6]);
        Assert.False(template.ActiveSelf || template.GetChild(0).ActiveSelf);
        Assert.All(template.FindChild("Checkpoints")!.Children, c => Assert.True(c.ActiveSelf && !c.GetComponent<Checkpoint>()!.isCheckpointCollected));
        // The new race's copy starts with its first checkpoint active again.
        Assert.True(game.Race.currentLvlffff!.FindChild("Checkpoints")!.GetChild(0).ActiveSelf);
        // Only the raced level's course was built into its template, once; the others are still shells.
        Assert.Single(template.Children, c => c.Name == "Road");
        // Index 5 is level 6, which was not raced: it has no road yet, but its start position must
        // already exist.
        Assert.Null(game.Race.mode3levels[5].FindChild("Road"));
        Assert.NotNull(game.Race._positionInEachLevelMode3[5]);
        Assert.False(GamePlayManager.isLevelComplete);
        Assert.Equal(0, game.Store.GetInt("MultiNext"));
        Assert.Equal(1f, game.Clock.TimeScale);
        Assert.Equal(1f, game.Host.Services.Audio.Volume);
    }

    [Fact]
    public void Main_menu_button_leaves_for_the_menu_scene()
    {
        using var game = new RaceFixture().Launch("multi:4:0");
        game.Store.SetInt("MultiNext", 1);
        game.Race.levelFailed();

        game.Host.Click("Main Menu");
        // One frame is enough, because only the loaded scene and the values left behind are
        // checked.
        game.Host.Step();

        Assert.Equal("MAIN MENU", game.Host.ActiveScene!.Name);
        Assert.True(GamePlayManager.homeclickonLoading);
        Assert.Equal(0, game.Store.GetInt("MultiNext"));
        Assert.Equal(1f, game.Clock.TimeScale);
        Assert.Equal(1f, game.Host.Services.Audio.Volume);
    }

    [Fact]
    public void Pause_runs_the_race_at_a_tenth_silently_until_resume()
    {
        using var game = new RaceFixture().Launch("career:1:1");

        game.Host.Click("Pause");
        double before = game.Clock.Time;
        game.Host.Step(60);

        Assert.True(game.Race.levelPausePanel.ActiveSelf);
        // Sixty frames are one second, and at a tenth of the speed the game clock moves on by 0.1.
        Assert.Equal(0.1, game.Clock.Time - before, 3);
        Assert.Equal(0f, game.Host.Services.Audio.Volume);

        game.Host.Click("Resume");
        game.Host.Step();
        Assert.False(game.Race.levelPausePanel.ActiveSelf);
        Assert.Equal(1f, game.Clock.TimeScale);
        Assert.Equal(1f, game.Host.Services.Audio.Volume);
    }

    [Theory]
    [InlineData("Sound", 0, 1)]
    [InlineData("Sound", 1, 0)]
    [InlineData("Music", 0, 1)]
    [InlineData("Music", 1, 0)]
    public void Sound_and_music_buttons_switch_and_store(string key, int stored, int after)
    {
        using var game = new RaceFixture();
        game.Store.SetInt(key, stored);
        game.Launch("career:1:1");
        var tick = key == "Sound" ? game.Race.soundtick : game.Race.musictick;
        var source = key == "Sound" ? game.Race.soundAudioSource : game.Race.musicAudioSource;
        // A stored 0 means on and 1 means off, so the tick shows for 0.
        Assert.Equal(stored == 0, tick.ActiveSelf);

        game.Host.Click(key);

        Assert.Equal(after, game.Store.GetInt(key));
        Assert.Equal(after == 0, tick.ActiveSelf);
        Assert.Equal(after == 0, source.SceneObject.ActiveSelf);
        // The click is heard only when the button switches something on, for the music as well as
        // for the sound.
        Assert.Equal(after == 0, game.Race.btnClick.IsPlaying);
    }

    [Theory]
    [InlineData(0, 0.75f, 1.75f, 0.05f, 0.85f)]
    [InlineData(1, 0f, 1f, 0f, 0f)]
    public void Sound_setting_tunes_the_engine_sound(int sound, float minPitch, float maxPitch, float minVolume, float maxVolume)
    {
        using var game = new RaceFixture();
        game.Store.SetInt("Sound", sound);
        game.Launch("career:1:1", car: 3);
        var engine = game.Car.GetComponent<CarController>()!;

        // Muting works through the volume range, which becomes zero at both ends, while the pitch
        // range falls back to 0 to 1.
        Assert.Equal((minPitch, maxPitch, minVolume, maxVolume),
            (engine.minEngineSoundPitch, engine.maxEngineSoundPitch, engine.minEngineSoundVolume, engine.maxEngineSoundVolume));
        game.Host.Click("Sound");
        // The click flips the setting during the race, so the engine must take the values of the
        // other case at once.
        Assert.Equal(sound == 1 ? 1.75f : 1f, engine.maxEngineSoundPitch);
        Assert.Equal(sound == 1 ? 0.85f : 0f, engine.maxEngineSoundVolume);
    }

    [Fact]
    public void Other_sound_values_leave_the_layout_as_it_is()
    {
        using var game = new RaceFixture();
        // Neither 0 nor 1, so neither the on nor the off case applies and both ticks stay active
        // as the scene was built.
        game.Store.SetInt("Sound", 2);
        game.Store.SetInt("Music", -1);
        game.Launch("free");

        Assert.True(game.Race.soundtick.ActiveSelf);
        Assert.True(game.Race.musictick.ActiveSelf);
    }

    [Fact]
    public void Car_panel_freezes_the_race_and_picks_one_car()
    {
        using var game = new RaceFixture().Launch("career:1:1");

        game.Host.Click("Cars Button");
        Assert.True(game.Race.gameplayCarsPanel.ActiveSelf);
        Assert.Equal(0.0001f, game.Clock.TimeScale);

        game.Host.Click("Car Pick 6");

        bool[] flags = [GamePlayManager.car1gpreward, GamePlayManager.car2gpreward, GamePlayManager.car3gpreward,
            GamePlayManager.car4gpreward, GamePlayManager.car5gpreward, GamePlayManager.car6gpreward];
        // The number in the button's name is not a position: "Car Pick 6" is the third slot, so
        // the third flag is set and the car comes from index 2 of carPanelCars.
        Assert.Equal([false, false, true, false, false, false], flags);
        Assert.False(game.Race.gameplayCarsPanel.ActiveSelf);
        Assert.Equal(1f, game.Clock.TimeScale);
        Assert.Equal(game.Race.carPanelCars[2], game.Race.carIndex);
        // The camera has to move over to the new car, or it would go on following the one just
        // switched off.
        Assert.Equal(game.Car.Transform, game.Race._camera.GetComponent<ChaseCamera>()!.target);
        Assert.True(game.Car.ActiveSelf);
        Assert.False(game.Race._cars[0].ActiveSelf);
        // The pick holds for this race only, and the car stored as selected stays the same.
        Assert.Equal(0, game.Store.GetInt("SelectedVehicleIndex"));
    }

    [Fact]
    public void Car_panel_close_restores_speed()
    {
        using var game = new RaceFixture().Launch("free");
        game.Race.unlockCarGamePlay(20);

        game.Host.Click("Close Cars");

        Assert.False(game.Race.gameplayCarsPanel.ActiveSelf);
        Assert.Equal(1f, game.Clock.TimeScale);
        // Closing without a pick keeps the car the race started with.
        Assert.Equal(0, game.Race.carIndex);
    }

    [Theory]
    [InlineData("Accelerate", 1f)]
    [InlineData("Brake", -1f)]
    public void Holding_an_on_screen_pedal_drives_the_car(string pedal, float direction)
    {
        using var game = new RaceFixture().Launch("career:1:1", car: 5);
        var button = game.Host.ActiveScene!.Find(pedal)!.GetComponent<Skyway.Engine.UI.UIRect>()!;
        // Taken from the button's own rectangle, so the test keeps working if the layout moves the
        // pedal. The mouse button then stays down for the whole two seconds.
        game.Host.Input.SetMousePosition(button.Rect.Center);
        game.Host.Input.SetMouseButtonDown(0);

        game.Host.StepSeconds(2f);

        var car = game.Car.GetComponent<CarController>()!;
        Assert.Equal(direction, car.LastInput.Throttle);
        // Speed is negative in reverse, and multiplying by the direction lets one check serve both
        // pedals: -8 km/h under the brake gives 8, which is above 5.
        Assert.True(car.SpeedKmh * direction > 5f, $"speed {car.SpeedKmh} km/h");
    }

    [Fact]
    public void Hud_shows_level_and_coins_every_frame()
    {
        using var game = new RaceFixture().Launch("career:5:9");
        // Written after the launch, so the label can only show it if the text is refreshed while
        // the race runs.
        game.Store.SetInt("TotalEarning", 1234);
        game.Host.Step();

        Assert.Equal("Level : 9", game.Race.currentLevelNumber.Text);
        Assert.Equal("1234", game.Race.totalcoinsonlevelwin.Text);
    }
}
