using Skyway.Proof;

namespace Skyway.Vehicles.Tests;

/// <summary>A person taps a steering key for small corrections: the car answers each tap in proportion.</summary>
public class KeyTapTests
{
    private static readonly Dictionary<float, float> HeldRates = [];

    private static float HeldRate(float speed)
    {
        lock (HeldRates)
        {
            if (!HeldRates.TryGetValue(speed, out float rate)) HeldRates[speed] = rate = SteeringTrial.Run(speed).YawRate;
            return rate;
        }
    }

    // Tapping with the key down half the time turns the car at half a held key's rate, however fast the
    // taps come and at any speed (within 15 %).
    [Theory]
    [InlineData(10f, 5f)]
    [InlineData(10f, 8f)]
    [InlineData(10f, 12f)]
    [InlineData(20f, 5f)]
    [InlineData(20f, 8f)]
    [InlineData(20f, 12f)]
    [InlineData(30f, 5f)]
    [InlineData(30f, 8f)]
    [InlineData(30f, 12f)]
    public void Taps_down_half_the_time_turn_the_car_at_half_the_held_rate(float speed, float rate)
    {
        var taps = SteeringTrial.Taps(speed, rate, 0.5f);
        float ratio = taps.YawRate / (0.5f * HeldRate(speed));
        Assert.True(ratio is > 0.85f and < 1.15f,
            $"{taps.YawRate:0.0} °/s tapping against {HeldRate(speed):0.0} °/s held: {ratio:0.00} of half (the car saw the key down {taps.Duty:0.00} of its steps)");
    }

    // Longer or shorter taps in the same rhythm turn it in proportion to the share of time the key is down.
    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.75f)]
    public void The_turn_follows_the_share_of_time_the_key_is_down(float duty)
    {
        var taps = SteeringTrial.Taps(20f, 5f, duty);
        float ratio = taps.YawRate / (taps.Duty * HeldRate(20f));
        Assert.True(ratio is > 0.85f and < 1.15f, $"{taps.YawRate:0.0} °/s with the key down {taps.Duty:0.00} of the time: {ratio:0.00} of its share");
    }

    // One tap turns the car by its length times a held key's rate: predictable, and more for a longer one.
    [Theory]
    [InlineData(10f)]
    [InlineData(20f)]
    public void A_single_tap_turns_the_car_by_its_length_at_the_held_rate(float speed)
    {
        float last = 0f;
        foreach (float length in new[] { 0.1f, 0.2f, 0.3f, 0.5f })
        {
            float turned = SteeringTrial.Tap(speed, length);
            float expected = length * HeldRate(speed);
            Assert.True(turned > last, $"a {length} s tap turned {turned:0.0}°, no more than a shorter one's {last:0.0}°");
            Assert.True(MathF.Abs(turned / expected - 1f) < 0.15f, $"a {length} s tap turned {turned:0.0}°, not about {expected:0.0}°");
            last = turned;
        }
    }

    // The player's steering setting scales how fast a held key turns the car (and a tap with it).
    [Theory]
    [InlineData(10f, 0.5f)]
    [InlineData(20f, 0.5f)]
    [InlineData(20f, 1.3f)]
    public void The_steering_setting_scales_a_held_key_s_turn(float speed, float sensitivity)
    {
        float ratio = SteeringTrial.Run(speed, sensitivity: sensitivity).YawRate / HeldRate(speed);
        Assert.InRange(ratio, sensitivity * 0.9f, sensitivity * 1.1f);
    }

    // At walking and jogging pace a 0.3 s tap nudges the car round a little, not a quarter of the way.
    [Theory]
    [InlineData(3f)]
    [InlineData(5f)]
    [InlineData(7f)]
    [InlineData(10f)]
    public void A_short_tap_at_low_speed_turns_the_car_no_more_than_15_degrees(float speed)
    {
        float turned = SteeringTrial.Tap(speed, 0.3f);
        Assert.InRange(turned, 8f, 15f);
    }
}
