using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.state;
using Skyway.Game.ui;

namespace Skyway.Game.garage;

/// <summary>
/// Shows on the buy button whether the coins pay for the car on show: bright blue when they do,
/// grey with a dimmed price when they do not. The button still takes the press, which then says
/// that the coins do not suffice.
/// </summary>
public sealed class BuyLook : Behaviour
{
    public VehicleSelection? garage;
    public Image? backing;
    public Label[] texts = [];
    public Image? coin;

    public static readonly Vector4 Affordable = Palette.Blue;
    public static readonly Vector4 TooDear = Palette.Unaffordable;
    private static readonly Vector4 DimText = Palette.Dimmed;

    /// <summary>True when the coins pay for the car on show (a car the garage can sell).</summary>
    public bool CanAfford
    {
        get
        {
            if (garage is null) return false;
            int index = garage.ShownIndex;
            return index >= 1 && index < Progress.OwnableCars && index < garage.prices.Length
                && new Progress(Store).Coins >= garage.prices[index];
        }
    }

    protected override void Update()
    {
        bool afford = CanAfford;
        if (backing is not null) backing.Color = afford ? Affordable : TooDear;
        foreach (var text in texts) text.Color = afford ? Palette.White : DimText;
        if (coin is not null) coin.Color = afford ? Palette.White : DimText;
    }
}
