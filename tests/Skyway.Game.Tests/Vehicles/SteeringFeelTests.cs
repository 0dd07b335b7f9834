/*
 * Runs the steering trial at each speed and prints its measures to be read; nothing is asserted,
 * so only an exception fails it.
 */
using Skyway.Game.lab;
using Xunit.Abstractions;

namespace Skyway.Game.Tests.Vehicles;

public class SteeringFeelTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(10f)]
    [InlineData(20f)]
    [InlineData(30f)]
    [InlineData(25f)]
    public void Probe(float speed)
    {
        var r = SteeringTrial.Run(speed);
        output.WriteLine($"{speed}: rate {r.YawRate:0.0} peak {r.PeakYawRate:0.0} settle {r.SettleSeconds:0.00} wobble {r.Wobble:0.0}");
    }
}
