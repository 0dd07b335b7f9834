using Skyway.Game.state;

namespace Skyway.Proof.Tests;

public sealed class CameraTrialTests
{
    // In a steady bend on a held key, in the free car and in the one that turns quickest, both chase
    // views keep within 10° of the car's heading: the way they look and the line from them to the car.
    [Theory]
    [InlineData(10f)]
    [InlineData(20f)]
    [InlineData(30f)]
    public void In_a_steady_bend_the_chase_views_keep_within_10_degrees_of_the_cars_heading(float speed)
    {
        foreach (int car in new[] { 0, 9 })
            foreach (var view in new[] { CameraView.Chase, CameraView.FarChase })
            {
                var r = CameraTrial.Run(speed, car, view);
                string what = $"car {car}, {view} at {speed} m/s";
                Assert.True(r.YawRate > 20f, $"{what}: the car turns at only {r.YawRate:0} °/s");
                Assert.True(r.TrailDeg <= 10f, $"{what}: {r.TrailDeg:0.0}° off the heading (view {r.ViewDeg:0.0}°, place {r.PlaceDeg:0.0}°)");
            }
    }
}
