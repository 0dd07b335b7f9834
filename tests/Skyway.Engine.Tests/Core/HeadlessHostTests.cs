/*
 * Checks StepUntil on an empty scene: it returns at the frame where its condition first holds, or
 * uses up its limit and throws a TimeoutException that says what it waited for.
 */
using Skyway.Engine.Core;

namespace Skyway.Engine.Tests.Core;

public class HeadlessHostTests
{
    [Fact]
    public void An_until_step_stops_at_the_frame_its_condition_holds_and_a_step_that_never_comes_fails_naming_itself()
    {
        var host = TestHost.Loaded(_ => { });
        long start = host.Clock.FrameCount;
        host.StepUntil("ten frames pass", () => host.Clock.FrameCount - start >= 10, 100);
        Assert.Equal(10, host.Clock.FrameCount - start);

        var timeout = Assert.Throws<TimeoutException>(() => host.StepUntil("the car reaches the moon", () => false, 30));
        // 10 frames from the first wait plus all 30 of the failed one.
        Assert.Equal(40, host.Clock.FrameCount - start);
        Assert.Contains("\"the car reaches the moon\"", timeout.Message);
        Assert.Contains("30 frames", timeout.Message);
        Assert.Contains("scene Test", timeout.Message);
    }
}
