/*
 * Prepares the game on a windowless host, then runs it in one of four ways and returns the process
 * exit code. Races are bounded by game time, plain runs by a frame count or a quit request.
 */
using Skyway.Desktop.Launch;
using Skyway.Engine.Core;
using Skyway.Game;
using Skyway.Game.flow;
using Skyway.Game.replay;

namespace Skyway.Desktop.Headless;

/// <summary>Runs the game with no window and no sound: 1/60 s frames as fast as the machine allows.</summary>
public static class HeadlessRunner
{
    /// <summary>Game time a race run may take without <c>--max-seconds</c>.</summary>
    public const double DefaultRaceSeconds = 600;

    public static int Run(LaunchOptions options)
    {
        using var host = new HeadlessHost(options.Host);
        GameSetup.Prepare(host, options.Start);
        // Tested before the general race case, which would also match a duo.
        if (options.Race is { IsDuo: true })
        {
            var duo = DuoLaunch.RunHeadless(host, options.MaxSeconds ?? DefaultRaceSeconds);
            Console.WriteLine(duo);
            return duo.ExitCode;
        }
        if (options.Race is not null)
        {
            var result = HeadlessRace.Run(host, options.MaxSeconds ?? DefaultRaceSeconds);
            Console.WriteLine(result);
            return result.ExitCode;
        }
        if (options.Replay is { } replay)
        {
            ReplayLaunch.PlayThrough(host);
            Console.WriteLine(ReplayLaunch.Line(replay));
            return ExitCodes.Ok;
        }
        // Counts from 1 to the limit inclusive, so 3 steps three frames and 0 steps none; without
        // a limit only a quit request ends the loop.
        for (long frame = 1; options.Frames is not { } limit || frame <= limit; frame++)
        {
            host.Step();
            if (host.Services.QuitRequested) break;
        }
        return ExitCodes.Ok;
    }
}
