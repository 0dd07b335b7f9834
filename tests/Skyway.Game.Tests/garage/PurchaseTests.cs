/*
 * Checks buying in the garage: which cars can be bought, what happens to the coins and the stored
 * ownership, and when the popup comes and goes. Ownership is the store's "Vehicle" key with the
 * car's index, coins its "TotalEarning". A purchase changes the coins and the key at once, while
 * the buttons, padlock and balance text follow in the next frame, so tests step the host before
 * reading those.
 */
using Skyway.Game.garage;
using Skyway.Game.state;

namespace Skyway.Game.Tests.garage;

public sealed class PurchaseTests
{
    private const int Price = 1500;

    [Theory]
    [InlineData(3, Price, true, 0)]               // exactly the price: bought, nothing left
    [InlineData(3, Price - 1, false, Price - 1)]  // one coin short
    [InlineData(9, Price + 250, true, 250)]       // the last car the store can own
    [InlineData(10, 1_000_000, false, 1_000_000)] // beyond "Vehicle9": never for sale
    [InlineData(11, 1_000_000, false, 1_000_000)]
    public void Buy_takes_the_price_only_for_cars_1_to_9_that_the_balance_covers(int index, int balance, bool bought, int left)
    {
        var f = GarageFixture.Open(GarageFixture.TwelveCars(Price));
        f.ShowCar(index);
        f.Coins = balance;

        f.Click("BuyButton");

        Assert.Equal(left, f.Coins);
        Assert.Equal(!bought, f.Shown("InsufficientCash"));
        // Cars from 10 up have no ownership key to look at; for them the untouched balance and the
        // padlock are the evidence.
        if (index < 10) Assert.Equal(bought ? 1 : 0, f.Store.GetInt("Vehicle" + index));
        f.Host.Step();
        Assert.Equal(bought, f.Shown("PlayButton"));
        Assert.Equal(!bought, f.Shown("Padlock"));
    }

    [Fact]
    public void Buy_on_car_0_shows_the_popup_and_takes_nothing_whatever_the_balance()
    {
        var f = GarageFixture.Open();
        f.Coins = 50_000;

        // Buy is called directly because car 0 is owned and shows Play in place of the buy button.
        f.Garage.Buy();

        Assert.Equal(50_000, f.Coins);
        Assert.True(f.Shown("InsufficientCash"));
    }

    [Fact]
    public void A_purchase_swaps_buy_and_padlock_for_play_and_shows_the_new_balance_in_the_next_frame()
    {
        var f = GarageFixture.Open(prepare: s => s.SetInt("TotalEarning", 5_000));
        f.ShowCar(2);
        Assert.True(f.Shown("BuyButton"));
        Assert.True(f.Shown("Padlock"));
        Assert.False(f.Shown("PlayButton"));

        f.Click("BuyButton");
        f.Host.Step();

        Assert.False(f.Shown("BuyButton"));
        Assert.False(f.Shown("Padlock"));
        Assert.True(f.Shown("PlayButton"));
        Assert.Equal((5_000 - GarageCatalogue.Cars[2].Price).ToString(), f.Garage.totalEarningTxt!.Text);
    }

    /// <summary>
    /// The first failure at 0 s sets a hide for 2 s, the second at 1 s one for 3 s. The popup is
    /// still up at 1.9 s and gone at 2.1 s, so the second failure neither cancels nor delays the
    /// first hide.
    /// </summary>
    [Fact]
    public void Each_failed_purchase_hides_the_popup_two_seconds_later_and_the_earliest_hide_wins()
    {
        var f = GarageFixture.Open();
        f.ShowCar(5);
        f.Click("BuyButton");
        f.Host.StepSeconds(1f);
        f.Click("BuyButton");

        f.Host.StepSeconds(0.9f);
        Assert.True(f.Shown("InsufficientCash"));
        f.Host.StepSeconds(0.2f);
        Assert.False(f.Shown("InsufficientCash"));
    }

    [Theory]
    [InlineData(700, true)]
    [InlineData(701, false)]
    public void IsEnoughCash_compares_with_the_balance_and_leaves_a_shown_popup_up(int amount, bool enough)
    {
        var f = GarageFixture.Open(prepare: s => s.SetInt("TotalEarning", 700));

        Assert.Equal(enough, f.Garage.IsEnoughCash(amount));
        // Three seconds is longer than the two after which a failed Buy hides the popup, so this
        // shows that IsEnoughCash by itself sets no hide.
        f.Host.StepSeconds(3f);
        Assert.Equal(!enough, f.Shown("InsufficientCash"));
    }

    /// <summary>
    /// Other non-zero values do not count as owned, so a test for "not 0" would fail on 2 and on
    /// -1.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    public void Only_a_key_reading_exactly_1_owns_a_car(int stored, bool owned)
    {
        var f = GarageFixture.Open(prepare: s => s.SetInt("Vehicle3", stored));
        f.ShowCar(3);

        Assert.Equal(owned, f.Shown("PlayButton"));
        Assert.Equal(!owned, f.Shown("BuyButton"));
        Assert.Equal(!owned, f.Shown("Padlock"));
    }

    [Fact]
    public void A_fresh_install_owns_car_0_only_and_has_no_coins()
    {
        var f = GarageFixture.Open();

        // The store was empty, so this 1 was written by opening the garage.
        Assert.Equal(1, f.Store.GetInt("Vehicle0"));
        Assert.Equal("0", f.Garage.totalEarningTxt!.Text);
        Assert.True(f.Shown("PlayButton"));
        for (int i = 1; i < GarageCatalogue.Cars.Count; i++)
        {
            f.ShowCar(i);
            Assert.True(f.Shown("Padlock"), $"car {i} should be locked");
        }
    }
}
