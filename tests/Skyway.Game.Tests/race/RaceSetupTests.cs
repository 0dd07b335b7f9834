/*
 * Checks the state a race scene is in just after launch: environment, chosen level, car, camera,
 * rivals, HUD and the static flags shared by all races. Most tests launch a race from a short text
 * such as "career:3:4" and read the controller's fields without driving. Numbers in that text
 * count from 1 for modes and levels, while the controller's arrays count from 0. The last tests
 * follow the race a little further, through a scene change and the first seconds of play.
 */
using System.Numerics;
using Skyway.Engine.Rendering;
using Skyway.Game.race;

namespace Skyway.Game.Tests.race;

public sealed class RaceSetupTests
{
    // Entries of skyBoxs, light intensity, weather entry (−1 none), mountain texture entry (−1: the layout's own).
    [Theory]
    [InlineData("career:1:2", 4, 1f, -1, -1)]
    [InlineData("career:2:5", 3, 1f, -1, -1)]
    [InlineData("career:3:4", 2, 0.6f, 0, 1)]
    [InlineData("career:4:9", 1, 0.6f, 1, 2)]
    [InlineData("career:5:10", 0, 1f, -1, -1)]
    [InlineData("multi:6:1", 3, 1f, -1, -1)]
    public void Each_race_sets_its_environment(string race, int sky, float intensity, int weather, int texture)
    {
        // The launch has already set the scene up when it returns, so the checks need no further
        // frames.
        using var game = new RaceFixture().Launch(race);
        var r = game.Race;

        Assert.Equal(r.skyBoxs[sky], RenderSettings.Of(game.Host.ActiveScene!).Skybox);
        Assert.Equal(intensity, r.directionalLightSettings.Intensity);
        Assert.True(r.directionalLightSettings.SceneObject.ActiveSelf);
        Assert.False(r.freemode_light.SceneObject.ActiveSelf);
        // With weather -1 no index matches, so each entry must be inactive. With 1, entry 1 must
        // be active and the others not.
        for (int i = 0; i < r.rainsnownothing.Length; i++) Assert.Equal(i == weather, r.rainsnownothing[i].ActiveSelf);
        var mountains = new List<Skyway.Engine.Core.SceneObject>();
        game.Host.ActiveScene!.FindAllWithTag(GamePlayManager.RetextureTag, mountains);
        Assert.NotEmpty(mountains);
        var shown = mountains.Select(m => m.GetComponent<MeshRenderer>()!.Material!.MainTexture).ToList();
        // For "career:3:4" the texture entry is 1, so each mountain must show that very texture
        // object. For -1 the layout's own textures are not named here; it is enough that neither
        // replacement, 1 or 2, appears.
        if (texture >= 0) Assert.All(shown, t => Assert.Same(r.mountainsMatChange[texture], t));
        else Assert.DoesNotContain(shown, t => t == r.mountainsMatChange[1] || t == r.mountainsMatChange[2]);
        Assert.True(r.levels_number.ActiveSelf);
    }

    [Fact]
    public void Free_drive_lights_the_park_and_hides_the_level_number()
    {
        // The still camera keeps the pose the race gave it, so that it can be compared with its
        // marker below. A camera following the car would have moved off.
        using var game = new RaceFixture().Launch("free", stillCamera: true);
        var r = game.Race;

        Assert.Equal(r.skyBoxs[3], RenderSettings.Of(game.Host.ActiveScene!).Skybox);
        Assert.True(r.freemode_light.SceneObject.ActiveSelf);
        Assert.False(r.directionalLightSettings.SceneObject.ActiveSelf);
        Assert.False(r.levels_number.ActiveSelf);
        Assert.False(r.onetogo.ActiveSelf);
        Assert.True(r.controler_buttons.ActiveSelf);
        AssertPose(r._positionInfreemode, game.Car);
        AssertPose(r._cameraPositionModefree, r._camera);
    }

    [Fact]
    public void Career_places_the_chosen_level_car_and_camera()
    {
        // Mode 3, level 4 is entry 3 of the mode's arrays, while the car number is used as an
        // index as it stands.
        using var game = new RaceFixture().Launch("career:3:4", car: 6, stillCamera: true);
        var r = game.Race;

        Assert.Equal(6, r.carIndex);
        Assert.Same(r._cars[6], game.Car);
        Assert.True(game.Car.ActiveSelf);
        Assert.Single(r._cars, c => c.ActiveSelf);
        // The raced level is a copy: it carries the name of its template and sits at the origin,
        // while the template in mode3levels stays inactive.
        Assert.Equal(r.mode3levels[3].Name, r.currentLvlffff!.Name);
        Assert.Equal(Vector3.Zero, r.currentLvlffff.Transform.Position);
        Assert.True(r.currentLvlffff.ActiveInHierarchy);
        Assert.False(r.mode3levels[3].ActiveSelf);
        AssertPose(r._positionInEachLevelMode3[3], game.Car);
        AssertPose(r._cameraPositionMode3[3], r._camera);
        Assert.True(r._camera.ActiveSelf);
        Assert.False(r.ai_cars[0].ActiveSelf || r.ai_cars[1].ActiveSelf);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void Snow_and_rain_dressing_shows_on_the_raced_copy_only(int mode, bool shown)
    {
        // Child 0 of the raced copy holds the dressing, so a change to the order of a level's
        // children would break this check.
        using var game = new RaceFixture().Launch($"career:{mode}:1");

        Assert.Equal(shown, game.Race.currentLvlffff!.GetChild(0).ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Multiplayer_holds_the_start_for_the_countdown(int opponent)
    {
        // Course 2 is entry 1 of the multiplayer arrays. The opponent is already an index from 0,
        // so 1 - opponent is the rival that must stay hidden.
        using var game = new RaceFixture().Launch($"multi:2:{opponent}", stillCamera: true);
        var r = game.Race;

        Assert.Equal(opponent, r.currentAicar);
        Assert.True(r.ai_cars[opponent].ActiveSelf);
        Assert.False(r.ai_cars[1 - opponent].ActiveSelf);
        // The driving buttons are hidden while the countdown object shows, the reverse of what
        // free drive starts with.
        Assert.False(r.controler_buttons.ActiveSelf);
        Assert.True(r.onetogo.ActiveSelf);
        Assert.Equal(r.Multilevels[1].Name, r.currentLvlffff!.Name);
        AssertPose(r._positionInEachLevelMulti[1], game.Car);
        AssertPose(r._positionInEachLevelaicarsMulti[1], r.ai_cars[opponent]);
        AssertPose(r._cameraPositionMulti[1], r._camera);
    }

    [Theory]
    [InlineData(0, "car_1_selected")]
    [InlineData(4, "car_5_selected")]
    [InlineData(9, "car_10_selected")]
    public void The_race_start_names_the_car(int car, string expected)
    {
        using var game = new RaceFixture().Launch("free", car);

        // The event counts cars from 1, so index 4 is reported as car_5_selected. Comparing the
        // whole list also catches an event sent twice.
        Assert.Equal([expected], game.Analytics.Events);
    }

    [Theory]
    [InlineData(12)]
    [InlineData(-3)]
    public void A_stored_car_outside_the_list_races_the_free_car(int stored)
    {
        using var game = new RaceFixture();
        game.Store.SetInt("SelectedVehicleIndex", stored);
        Skyway.Game.flow.RaceLaunch.Start(game.Host, new Skyway.Game.flow.RaceRequest(1, 1, 1, null, 0));
        // Stored a second time after the launch request, so that the race scene coming up on the
        // next step finds the bad index whatever the request itself wrote.
        game.Store.SetInt("SelectedVehicleIndex", stored);
        game.Host.Step();

        Assert.Equal(0, game.Race.carIndex);
        Assert.True(game.Race._cars[0].ActiveSelf);
        // The event carries the stored number and not the car raced: 12 gives car_13_selected and
        // -3 gives car_-2_selected, though both race car 0.
        Assert.Equal([$"car_{stored + 1}_selected"], game.Analytics.Events);
    }

    [Fact]
    public void Race_start_clears_the_last_race()
    {
        using var game = new RaceFixture();
        // These flags are static and outlive a scene, so they are set by hand here as a finished
        // race could leave them. The slowed clock is a leftover of the same kind.
        GamePlayManager.isLevelComplete = GamePlayManager.isLevelFailed = GamePlayManager.homeclickonLoading = true;
        GamePlayManager.car4gpreward = true;
        game.Host.Clock.TimeScale = 0.1f;
        game.Launch("career:2:2");

        Assert.False(GamePlayManager.isLevelComplete || GamePlayManager.isLevelFailed || GamePlayManager.homeclickonLoading || GamePlayManager.car4gpreward);
        Assert.Null(GamePlayManager.checkpointTransform);
        Assert.Same(game.Race, GamePlayManager.instance);
        Assert.Equal(1f, game.Clock.TimeScale);
    }

    /// <summary>The handle names the race now running: never the controller of a race scene left behind.</summary>
    [Theory]
    [InlineData("FinalScene")]
    [InlineData("MAIN MENU")]
    public void A_race_left_takes_its_handle_along(string next)
    {
        using var game = new RaceFixture().Launch("career:1:1");
        var left = game.Race;
        game.Host.LoadSceneNow(next);
        // The handle must be empty as soon as the scene is loaded, before any frame has run.
        Assert.Null(GamePlayManager.instance);
        game.Host.Step();
        Assert.NotSame(left, GamePlayManager.instance);
        // After one frame a new race scene has claimed the handle, and it must belong to the
        // active scene. In the menu nothing claims it, so the pattern fails and both sides are
        // false.
        Assert.Equal(next == "FinalScene", GamePlayManager.instance is { } race && race.Scene == game.Host.ActiveScene);
    }

    [Fact]
    public void The_hint_hides_after_five_seconds_of_game_time()
    {
        using var game = new RaceFixture().Launch("career:1:1");
        var hint = game.Race.gamePlayText.SceneObject;

        // Checks at 4.9 s and then at 5.1 s, so the hint may be neither early nor late by more
        // than a tenth of a second.
        game.Host.StepSeconds(4.9f);
        Assert.True(hint.ActiveSelf);
        game.Host.StepSeconds(0.2f);
        Assert.False(hint.ActiveSelf);
    }

    /// <summary>
    /// Asserts that an object stands where its marker stands and is turned the same way.
    /// </summary>
    private static void AssertPose(Skyway.Engine.Core.SceneObject marker, Skyway.Engine.Core.SceneObject obj)
    {
        Assert.True(Vector3.Distance(marker.Transform.Position, obj.Transform.Position) < 1e-4f, $"{obj.Name} at {obj.Transform.Position}, marker {marker.Name} at {marker.Transform.Position}");
        // A rotation and its negated quaternion are the same turn, hence the absolute value. A dot
        // product of 0.9999 allows about 1.6 degrees of difference.
        Assert.True(MathF.Abs(Quaternion.Dot(marker.Transform.Rotation, obj.Transform.Rotation)) > 0.9999f);
    }
}
