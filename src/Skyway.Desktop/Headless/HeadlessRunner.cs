using Skyway.Desktop.Launch;
using Skyway.Engine.Core;

namespace Skyway.Desktop.Headless;

/// <summary>Runs the game with no window and no sound: 1/60 s frames as fast as the machine allows.</summary>
public static class HeadlessRunner
{
    public static int Run(LaunchOptions options)
    {
        using var host = new HeadlessHost(GameStart.HostOptionsFor(options));
        GameStart.Prepare(host, options);
        for (long frame = 1; options.Frames is not { } limit || frame <= limit; frame++)
        {
            host.Step();
            if (GameStart.QuitRequested(host)) break;
        }
        return ExitCodes.Ok;
    }
}
