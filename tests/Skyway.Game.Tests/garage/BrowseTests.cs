/*
 * Drives the garage screen through GarageFixture and checks how the shown car changes by arrow
 * button, key and scene load, and what the screen and the store hold afterwards. Input takes
 * effect when the host steps, so tests step after a key or click before they read a result that
 * depends on a frame. Press wraps that sequence for one full key stroke. The store is prepared
 * before the garage opens where a test needs a car to be owned already.
 */
using System.Numerics;
using Skyway.Engine.Input;
using Skyway.Game.garage;

namespace Skyway.Game.Tests.garage;

public sealed class BrowseTests
{
    /// <summary>
    /// The cases are the two ends, the first car with a neighbour on its left, and one in the
    /// middle. Visibility and Interactable are checked apart, since a hidden arrow could still be
    /// left working.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, true, true)]
    [InlineData(5, true, true)]
    [InlineData(9, true, false)]
    public void An_arrow_shows_and_works_only_where_there_is_a_car_that_way(int index, bool left, bool right)
    {
        var f = GarageFixture.Open();
        f.ShowCar(index);

        Assert.Equal(left, f.Shown("LeftArrow"));
        Assert.Equal(left, f.Garage.leftButton!.Interactable);
        Assert.Equal(right, f.Shown("RightArrow"));
        Assert.Equal(right, f.Garage.rightButton!.Interactable);
    }

    [Theory]
    [InlineData(Key.RightArrow, Key.LeftArrow)]
    [InlineData(Key.PageDown, Key.PageUp)]
    public void The_arrow_keys_and_the_shoulder_buttons_change_the_car_as_the_arrows_do(Key next, Key previous)
    {
        var f = GarageFixture.Open();
        int Shown() => f.Garage.ShownIndex;

        // At car 0 there is nothing before it, so the stroke is ignored and does not wrap round to
        // car 9.
        Press(f, previous);
        Assert.Equal(0, Shown());
        // Five frames with the key held move on by one car only: the change comes with the press,
        // not with each frame the key is down.
        f.Host.HoldKey(next);
        for (int i = 0; i < 5; i++) f.Host.Step();
        f.Host.ReleaseKey(next);
        f.Host.Step();
        Assert.Equal(1, Shown());

        // Twelve strokes from car 1 would reach 13, so the index has to stop at 9, the last car.
        for (int i = 0; i < 12; i++) Press(f, next);
        Assert.Equal(9, Shown());
        Assert.False(f.Shown("RightArrow"));
        Press(f, previous);
        Assert.Equal(8, Shown());
        Assert.Equal(["Car8"], f.Garage.vehicleList.Where(t => t.SceneObject.ActiveSelf).Select(t => t.SceneObject.Name));
    }

    [Fact]
    public void The_arrow_keys_do_not_browse_behind_the_free_coins_dialog()
    {
        var f = GarageFixture.Open();
        f.Click("FreeCoinsButton");
        f.Host.Step();
        Assert.True(f.Shown("WatchVideoPanel"));
        // While the panel is up the stroke is dropped, not saved up: after closing, one further
        // stroke leads to car 1, not 2.
        Press(f, Key.RightArrow);
        Assert.Equal(0, f.Garage.ShownIndex);

        f.Click("CloseVideoPanel");
        f.Host.Step();
        Press(f, Key.RightArrow);
        Assert.Equal(1, f.Garage.ShownIndex);
    }

    [Fact]
    public void The_arrow_keys_leave_the_orbit_and_the_zoom_to_the_mouse()
    {
        var f = GarageFixture.Open();
        var camera = f.Scene.FindAnywhere("GarageCamera")!.Transform;
        var target = f.Scene.FindAnywhere("GarageCamera")!.GetComponent<CameraRotate>()!.targetObject!;
        float Distance() => Vector3.Distance(camera.Position, target.Position);
        var pointer = new Vector2(640f, 360f);
        // The pointer is placed and a frame stepped before the button goes down, so the drag
        // starts from a known position and the jump to it is not part of the measured turn.
        f.Host.Input.SetMousePosition(pointer);
        f.Host.Step();
        var before = camera.Rotation;
        float far = Distance();

        f.Host.Input.SetMouseButtonDown(0);
        for (int i = 0; i < 10; i++)
        {
            pointer.X += 15f;
            f.Host.Input.SetMousePosition(pointer);
            // The arrow key goes down in the sixth of ten drag frames and stays down to the end,
            // so the car changes in the middle of the drag and both inputs are live together.
            if (i == 5) f.Host.HoldKey(Key.RightArrow);
            f.Host.Step();
        }
        f.Host.Input.SetMouseButtonUp(0);
        f.Host.ReleaseKey(Key.RightArrow);
        // The wheel turns one notch in each of the first three frames; the remaining frames give
        // the smoothed camera time to close in.
        for (int i = 0; i < 30; i++)
        {
            if (i < 3) f.Host.Input.AddScroll(new Vector2(0f, 1f));
            f.Host.Step();
        }

        Assert.Equal(1, f.Garage.ShownIndex);
        // The dot product of two rotations is the cosine of half the angle between them, so below
        // 0.999 means a turn of more than about 5 degrees.
        Assert.True(Quaternion.Dot(before, camera.Rotation) < 0.999f, "the drag turned the view");
        Assert.True(Distance() < far - 0.5f, $"the wheel zoomed in: {far} to {Distance()}");
    }

    /// <summary>
    /// One full stroke takes two frames. The step after the release lets the garage see the key up;
    /// without it a following Press of the same key would look like one long hold and change
    /// nothing.
    /// </summary>
    private static void Press(GarageFixture f, Key key)
    {
        f.Host.HoldKey(key);
        f.Host.Step();
        f.Host.ReleaseKey(key);
        f.Host.Step();
    }

    [Fact]
    public void Browsing_shows_one_car_with_its_price_and_bars()
    {
        var f = GarageFixture.Open();
        f.ShowCar(4);
        f.Click("LeftArrow");
        f.Host.Step();

        Assert.Equal(3, f.Garage.ShownIndex);
        var active = f.Garage.vehicleList.Where(t => t.SceneObject.ActiveSelf).Select(t => t.SceneObject.Name);
        // The whole list of active cars is compared, so a car left on beside the new one fails the
        // test as surely as a wrong one.
        Assert.Equal(["Car3"], active);
        var car = GarageCatalogue.Cars[3];
        Assert.Equal(car.Price.ToString(), f.Garage.priceText!.Text);
        Assert.Equal(car.Stats.speed, f.Garage.speed!.FillAmount);
        Assert.Equal(car.Stats.handling, f.Garage.handling!.FillAmount);
        Assert.Equal(car.Stats.acceleration, f.Garage.acceleration!.FillAmount);
        Assert.Equal(car.Stats.grip, f.Garage.grip!.FillAmount);
    }

    [Fact]
    public void Play_records_the_shown_car()
    {
        // Vehicle6 must read 1 before the car is shown, because Play is offered only for an owned
        // car.
        var f = GarageFixture.Open(prepare: s => s.SetInt("Vehicle6", 1));
        f.ShowCar(6);

        f.Click("PlayButton");

        Assert.Equal(6, f.Store.GetInt("SelectedVehicleIndex"));
        Assert.Null(f.Host.RequestedScene);
    }

    [Fact]
    public void Enabling_again_keeps_the_car_shown_and_redoes_the_set_up()
    {
        var f = GarageFixture.Open();
        f.ShowCar(3);
        f.Garage.watchRewardVideo();
        f.Panel.SetActive(false);
        // Ownership of car 0 is wiped while the panel is off, so the 1 read at the end has to come
        // from the set-up being done again.
        f.Store.SetInt("Vehicle0", 0);

        f.Panel.SetActive(true);
        f.Host.Step();

        Assert.Equal(3, f.Garage.ShownIndex);
        Assert.True(f.Garage.vehicleList[3].SceneObject.ActiveInHierarchy);
        Assert.Equal(GarageCatalogue.Cars[3].Stats.speed, f.Garage.speed!.FillAmount);
        Assert.Equal(1, f.Store.GetInt("Vehicle0"));
        Assert.False(VehicleSelection.showrewardedvideobool);
        Assert.Same(f.Garage, VehicleSelection.instance);
    }

    [Fact]
    public void Loading_the_garage_scene_starts_at_car_0_whatever_was_chosen()
    {
        var f = GarageFixture.Open(prepare: s => s.SetInt("Vehicle5", 1));
        f.ShowCar(5);
        f.Click("PlayButton");
        string priceBefore = GarageCatalogue.Cars[0].Price.ToString();

        f.Host.LoadSceneNow(GarageFixture.SceneName);
        f.Host.Step();

        Assert.Equal(0, f.Garage.ShownIndex);
        Assert.Equal(["Car0"], f.Garage.vehicleList.Where(t => t.SceneObject.ActiveSelf).Select(t => t.SceneObject.Name));
        Assert.Equal(GarageCatalogue.Cars[0].Stats.grip, f.Garage.grip!.FillAmount);
        Assert.Equal(priceBefore, f.Garage.priceText!.Text);
        // The choice stays in the store although the garage opens on car 0: what is shown and what
        // was selected are separate values.
        Assert.Equal(5, f.Store.GetInt("SelectedVehicleIndex"));
    }
}
