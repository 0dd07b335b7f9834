/*
 * Tests the car models of the shared content library from two sides. The first tests read
 * measures, wheel positions and counts straight from the catalogue; the last places one model in a
 * headless scene and compares the objects it becomes with the model, part by part. The per-car
 * theory takes its names from the catalogue, so a car added there is measured without an edit
 * here, while the count test holds fixed numbers and must change with it.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Game.content;

namespace Skyway.Game.Tests.content;

public class CarModelTests
{
    private static readonly CarCatalogue Cars = ContentLibrary.Shared.Cars;

    public static TheoryData<string> CarNames => [.. Cars.Names];

    [Theory]
    [MemberData(nameof(CarNames))]
    public void Car_has_real_measures_and_four_wheels_under_its_body(string name)
    {
        var car = Cars[name];
        var box = car.BodyBox;
        Assert.InRange(car.Width, 1.8f, 2.1f);
        Assert.InRange(car.Length, 3.8f, 4.9f);
        Assert.InRange(car.Height, 1.0f, 2.2f);
        Assert.InRange(car.WheelRadius, 0.28f, 0.5f);
        // The body stands on its wheels, centred on the origin.
        Assert.True(box.Min.Y > 0f, $"{name}'s body reaches the ground");
        // The 2 is a number of decimal places, so the sideways centre may be off by rounding only,
        // while the lengthwise centre below has 0.2 of play either way.
        Assert.Equal(0f, box.Center.X, 2);
        Assert.InRange(box.Center.Z, -0.2f, 0.2f);

        Assert.Equal(4, car.Wheels.Count);
        // Together with the next line this fixes the wheel order as front left, front right, rear
        // left, rear right.
        Assert.Equal([true, true, false, false], car.Wheels.Select(w => w.Front));
        Assert.Equal([true, false, true, false], car.Wheels.Select(w => w.Left));
        foreach (var wheel in car.Wheels)
        {
            var p = wheel.Position;
            // A wheel centre as high as its radius puts the lowest point of the tyre at height 0,
            // the ground.
            Assert.Equal(car.WheelRadius, p.Y, 4);
            Assert.True(Math.Abs(p.X) < box.Max.X && p.Z > box.Min.Z && p.Z < box.Max.Z, $"{name}'s {wheel.Name} is outside the footprint");
            // The comparison binds tighter than the equality, so this reads Left == (X < 0): left
            // wheels sit at negative X.
            Assert.True(wheel.Left == p.X < 0f, $"{name}'s {wheel.Name} is on the wrong side");
        }
        // The range scales with the car: a length of 4.0 allows a wheelbase from 2.2 to 2.8.
        Assert.InRange(car.Wheelbase, 0.55f * car.Length, 0.7f * car.Length);
        Assert.InRange(car.Track, 1.3f, car.Width);
    }

    [Fact]
    public void Every_car_has_its_own_shape()
    {
        var cars = Cars.All;
        for (int i = 0; i < cars.Count; i++)
        {
            for (int j = i + 1; j < cars.Count; j++)
            {
                var a = cars[i].BodyBox.Size;
                var b = cars[j].BodyBox.Size;
                // The larger of the two differences counts, so cars with equal boxes still pass
                // when their wheelbases differ enough: 2.50 against 2.60 gives 0.10, over the 0.04
                // limit.
                float apart = Math.Max(Vector3.Distance(a, b), Math.Abs(cars[i].Wheelbase - cars[j].Wheelbase));
                Assert.True(apart > 0.04f, $"{cars[i].Name} and {cars[j].Name} have the same measures");
            }
        }
    }

    [Fact]
    public void Catalogue_holds_ten_garage_cars_and_two_opponents()
    {
        Assert.Equal(10, Cars.PlayerCount);
        Assert.Equal(2, Cars.OpponentCount);
        Assert.Equal(12, Cars.All.Select(c => c.Name).Distinct().Count());
        Assert.Same(Cars.Player(3), Cars.Players[3]);
        // All lists the ten player cars first and the opponents after them, so opponent 1 is at 10
        // + 1 = 11.
        Assert.Same(Cars.Opponent(1), Cars.All[11]);
    }

    [Fact]
    public void Placed_car_has_a_body_and_wheels_that_carry_tyre_and_rim_at_their_mounts()
    {
        var model = Cars.Player(0);
        CarInstance? car = null;
        using var host = new HeadlessHost(new HostOptions { RethrowErrors = true });
        // The scene builder runs when the scene is loaded, so car stays null until LoadSceneNow
        // below has called it.
        host.Catalogue.Register("Test", scene => car = model.Instantiate(scene.CreateObject("Cars")));
        host.LoadSceneNow("Test");

        Assert.NotNull(car);
        Assert.Equal(model.Body.Count, car.Body.Children.Count(c => c.Name != "Details"));
        // The mirrors, exhausts and vents ride on the body, drawn in the rich world only.
        var details = car.Body.FindChild("Details")!;
        Assert.NotEmpty(model.Details);
        Assert.Equal(model.Details.Select(p => p.Mesh), details.Children.Select(c => c.GetComponent<MeshRenderer>()!.Mesh));
        Assert.All(details.Children, c => Assert.Equal(DetailTier.Rich, c.GetComponent<MeshRenderer>()!.Detail));
        Assert.Equal(model.Wheels.Select(w => w.Name), car.Wheels.Select(w => w.Name));
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(model.Wheels[i].Position, car.Wheels[i].Transform.LocalPosition);
            var renderers = car.Wheels[i].Children.Select(c => c.GetComponent<MeshRenderer>()!).ToList();
            // Meshes are compared in child order, so each wheel must add its tyre first, then the
            // rim, then the detail.
            Assert.Equal([model.Tyre, model.Rim, model.WheelDetail!.Mesh], renderers.Select(r => r.Mesh));
            Assert.Equal([DetailTier.Every, DetailTier.Every, DetailTier.Rich], renderers.Select(r => r.Detail));
        }
    }
}
