/*
 * Checks the garage's colours and backings as a player would see them: the buy button and price
 * against the coins held, and the solidity of the plates behind text. Tests set coins and car,
 * step one frame so that the look is brought up to date, then read the colour from the scene's
 * image or label.
 */
using Skyway.Engine.UI;
using Skyway.Game.garage;

namespace Skyway.Game.Tests.garage;

public sealed class GarageLookTests
{
    private static Image BuyBacking(GarageFixture f) => f.Scene.FindAnywhere("BuyButton")!.GetComponent<Image>()!;

    [Theory]
    [InlineData(0, false)]
    [InlineData(799, false)]
    [InlineData(800, true)]
    [InlineData(5000, true)]
    public void The_buy_button_shows_grey_while_the_coins_do_not_pay_for_the_car_and_still_answers_with_the_popup(int coins, bool afford)
    {
        // Every price question here turns on 800: 799 coins are one short, and exactly 800 already
        // pay for the car.
        var f = GarageFixture.Open(GarageFixture.TwelveCars(800));
        f.Coins = coins;
        f.ShowCar(1);
        f.Host.Step();
        Assert.Equal(afford ? BuyLook.Affordable : BuyLook.TooDear, BuyBacking(f).Color);
        Assert.Equal(afford, f.Scene.FindAnywhere("Price")!.GetComponent<Label>()!.Color.W > 0.9f);

        f.Click("BuyButton");
        // Grey is a look only. The click still reaches the purchase, which answers with the popup
        // when the coins fall short and without it when they suffice.
        Assert.Equal(!afford, f.Shown("InsufficientCash"));
    }

    [Fact]
    public void Coins_that_arrive_light_the_buy_button_within_a_frame_and_a_car_beyond_the_store_never_looks_buyable()
    {
        var f = GarageFixture.Open(GarageFixture.TwelveCars(800));
        f.ShowCar(1);
        f.Host.Step();
        Assert.Equal(BuyLook.TooDear, BuyBacking(f).Color);
        f.Coins = 100_000;
        f.Host.Step();
        Assert.Equal(BuyLook.Affordable, BuyBacking(f).Color);
        // With 100000 coins the price is no obstacle, so the grey comes from the index: the store
        // can own cars up to 9 only.
        f.ShowCar(10);
        f.Host.Step();
        Assert.Equal(BuyLook.TooDear, BuyBacking(f).Color);
    }

    [Fact]
    public void The_locked_label_and_the_cars_name_stand_on_solid_backings_of_their_own()
    {
        var f = GarageFixture.Open();
        // Car 1 is not owned in a newly opened garage, which is what brings the locked label up.
        f.ShowCar(1);
        var locked = f.Scene.FindAnywhere("LockedText")!;
        Assert.True(locked.ActiveInHierarchy);
        Assert.True(locked.GetComponent<Image>()!.Color.W >= 0.85f);
        foreach (string text in new[] { "CarName", "CarKind" })
        {
            var rect = UIRect.RectOf(f.Scene.FindAnywhere(text));
            var plate = f.Scene.FindAnywhere("CarNamePlate")!;
            // The test is that the middle of the text lies on the plate; the text's edges are not
            // checked.
            Assert.True(UIRect.RectOf(plate).Contains(rect.Center), $"{text} is off its plate");
            Assert.True(plate.GetComponent<Image>()!.Color.W >= 0.85f);
        }
        Assert.Equal(1f, f.Scene.FindAnywhere("TopBar")!.GetComponent<Image>()!.Color.W);
    }
}
