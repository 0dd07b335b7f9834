/*
 * Checks the garage's car list against three things it has to agree with: the coins a player can
 * earn, the car bodies in the content library, and the bars that CarStats works out from a car's
 * figures. The price tests use the two pay constants below. The bar tests change one figure at a
 * time on a copy and compare the bars before and after.
 */
using Skyway.Game.content;
using Skyway.Game.garage;
using Skyway.Game.state;

namespace Skyway.Game.Tests.garage;

public sealed class GarageCatalogueTests
{
    /// <summary>
    /// These are plain numbers of the test's own, so a change to what races pay does not move the
    /// price bounds until they are changed as well.
    /// </summary>
    private const int LeastWinPay = 400;
    private const int ModeBonus = 3000;

    [Fact]
    public void Ten_cars_car_0_free_and_prices_rising_a_few_wins_apart()
    {
        var cars = GarageCatalogue.Cars;
        Assert.Equal(Progress.OwnableCars, cars.Count);
        Assert.Equal(0, cars[0].Price);
        for (int i = 1; i < cars.Count; i++)
        {
            int step = cars[i].Price - cars[i - 1].Price;
            Assert.True(step > 0, $"car {i} costs no more than car {i - 1}");
            // The ceiling is 12 × 400 + 3000 = 7800 coins for any one car.
            Assert.True(cars[i].Price <= 12 * LeastWinPay + ModeBonus, $"car {i} costs more than a dozen wins and a mode bonus");
        }
    }

    [Fact]
    public void Each_entry_is_the_car_body_of_its_index_with_that_body_s_wheels()
    {
        var bodies = ContentLibrary.Shared.Cars;
        Assert.Equal(bodies.PlayerCount, GarageCatalogue.Cars.Count);
        // Index i must mean the same car in both lists; a car inserted or moved in only one of
        // them shows here as a wrong name, kind or wheel size.
        for (int i = 0; i < bodies.PlayerCount; i++)
        {
            var body = bodies.Player(i);
            var car = GarageCatalogue.Cars[i];
            Assert.Equal((body.Name, body.Kind), (car.Name, car.Kind));
            Assert.Equal(body.Wheelbase, car.Figures.WheelBase, 0.01f);
            Assert.Equal(body.WheelRadius, car.Figures.WheelRadius, 0.005f);
        }
    }

    [Fact]
    public void A_career_of_the_least_paid_wins_buys_every_car()
    {
        // 5 × (10 × 400 + 3000) = 35000 coins. All prices together may not exceed that, or some
        // car could not be bought, nor fall under half of it, 17500.
        int career = 5 * (10 * LeastWinPay + ModeBonus);
        Assert.InRange(GarageCatalogue.Cars.Sum(c => c.Price), career / 2, career);
    }

    [Fact]
    public void Every_bar_is_a_fill_fraction_and_dearer_cars_are_faster_on_the_whole()
    {
        var stats = GarageCatalogue.Cars.Select(c => c.Stats).ToArray();
        Assert.All(stats, s => Assert.All(new[] { s.speed, s.handling, s.acceleration, s.grip }, v => Assert.InRange(v, 0.05f, 1f)));
        // Only the last car is compared with the first, so a car in between may be weaker in one
        // bar than its cheaper neighbour. Handling is left out of the comparison.
        Assert.True(stats[^1].speed > stats[0].speed && stats[^1].acceleration > stats[0].acceleration && stats[^1].grip > stats[0].grip);
        Assert.True(stats.Select(s => (s.speed, s.handling, s.acceleration, s.grip)).Distinct().Count() == stats.Length, "two cars show the same bars");
    }

    /// <summary>
    /// Each row names the bars that must grow, separated by spaces, and a function that betters one
    /// figure. The with expression returns a changed copy, so the catalogue's own entry stays as it
    /// was. For mass and wheelbase, better means smaller.
    /// </summary>
    public static TheoryData<string, Func<CarFigures, CarFigures>> Improvements => new()
    {
        { "speed", f => f with { TopSpeedKmh = f.TopSpeedKmh + 20 } },
        { "acceleration", f => f with { MotorTorque = f.MotorTorque * 1.3f } },
        { "acceleration", f => f with { EnginePowerKW = f.EnginePowerKW * 1.5f } },
        { "acceleration grip", f => f with { MassKg = f.MassKg * 0.8f } }, // the downforce presses a lighter car harder
        { "handling", f => f with { HighSpeedSteerAngle = f.HighSpeedSteerAngle + 2 } },
        { "handling", f => f with { WheelBase = f.WheelBase - 0.3f } },
        { "grip", f => f with { Grip = f.Grip + 0.2f } },
        { "grip", f => f with { Downforce = f.Downforce * 2 } },
    };

    [Theory]
    [MemberData(nameof(Improvements))]
    public void A_better_figure_lengthens_its_own_bars_and_no_other(string bars, Func<CarFigures, CarFigures> improve)
    {
        var baseline = GarageCatalogue.Cars[0].Figures;
        var before = CarStats.From(baseline);
        var after = CarStats.From(improve(baseline));

        foreach (var (name, was, now) in Bars(before, after))
        {
            // The bars not named must be exactly equal, with no tolerance, so even a slight
            // influence of the changed figure on another bar fails.
            if (bars.Split(' ').Contains(name)) Assert.True(now > was, $"{name} bar did not grow: {was} → {now}");
            else Assert.Equal(was, now);
        }
    }

    [Fact]
    public void The_sprint_is_held_to_what_the_tyres_can_take()
    {
        var car = GarageCatalogue.Cars[9].Figures;
        // Only the tyres' forward grip is lowered; engine and torque stay. 100 km/h is 27.8 m/s,
        // and at 0.3 × 9.81 = 2.94 m/s² reaching it takes at least 9.4 seconds.
        var limited = car with { ForwardGrip = 0.3f };
        Assert.True(CarStats.SprintSeconds(limited) > CarStats.SprintSeconds(car) * 2f);
        // 0.3 g at most: at least 100 km/h / (0.3 × 9.81 m/s²).
        Assert.True(CarStats.SprintSeconds(limited) >= 100f / 3.6f / (0.3f * 9.81f));
    }

    private static IEnumerable<(string, float, float)> Bars(VehicleInfo a, VehicleInfo b) =>
    [
        ("speed", a.speed, b.speed), ("acceleration", a.acceleration, b.acceleration),
        ("handling", a.handling, b.handling), ("grip", a.grip, b.grip),
    ];
}
