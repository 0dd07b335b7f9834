/*
 * Checks that the screen and quality settings raise Version only for a real change, so that a
 * reader can compare versions to detect one.
 */
using Skyway.Engine.Platform;

namespace Skyway.Engine.Tests.Platform;

public class DisplaySettingsTests
{
    [Fact]
    public void Settings_bump_their_version_only_when_a_value_changes()
    {
        var screen = new ScreenSettings();
        int v = screen.Version;
        screen.SetResolution(screen.Width, screen.Height, screen.FullScreen);
        screen.SleepTimeout = screen.SleepTimeout;
        Assert.Equal(v, screen.Version);
        screen.SetResolution(854, 480, fullScreen: true);
        screen.SleepTimeout = ScreenSettings.NeverSleep;
        // Three new values in one SetResolution call count once, and the sleep timeout adds the
        // second.
        Assert.Equal(v + 2, screen.Version);
        Assert.Equal((854, 480, true), (screen.Width, screen.Height, screen.FullScreen));

        var quality = new QualitySettings();
        int q = quality.Version;
        quality.GlobalTextureLimit = 2;
        quality.GlobalTextureLimit = 2;
        quality.PixelLightCount = 0;
        Assert.Equal(q + 2, quality.Version);
    }
}
