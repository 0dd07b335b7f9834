/*
 * Checks that each host keeps its own state objects and that GameHost.Current finds the right host
 * from wherever code runs. Making, stepping or loading a scene on a host makes it current, and
 * that choice flows with the execution context into tasks and threads. State.Get returns one
 * object per type and host until Reset.
 */
using Skyway.Engine.Core;

namespace Skyway.Engine.Tests.Core;

public class HostStateTests
{
    private sealed class Race
    {
        public int modeValue;
        public object? instance;
    }

    private sealed class Garage
    {
        public bool showrewardedvideobool;
    }

    [Fact]
    public void Each_game_keeps_its_own_values_and_a_restart_makes_them_anew()
    {
        using var one = new HeadlessHost(new HostOptions());
        using var two = new HeadlessHost(new HostOptions());
        one.State.Get<Race>().modeValue = 3;
        one.State.Get<Race>().instance = new object();
        one.State.Get<Garage>().showrewardedvideobool = true;

        Assert.Same(one.State.Get<Race>(), one.State.Get<Race>());
        Assert.Equal(3, one.State.Get<Race>().modeValue);
        Assert.Equal(0, two.State.Get<Race>().modeValue);
        Assert.False(two.State.Get<Garage>().showrewardedvideobool);

        one.State.Reset();
        Assert.Equal(0, one.State.Get<Race>().modeValue);
        Assert.Null(one.State.Get<Race>().instance);
        Assert.False(one.State.Get<Garage>().showrewardedvideobool);
    }

    [Fact]
    public async Task The_current_game_is_the_one_made_or_run_last_and_it_follows_the_code_into_its_tasks()
    {
        var one = new HeadlessHost(new HostOptions());
        Assert.Same(one, GameHost.Current);
        var two = new HeadlessHost(new HostOptions());
        Assert.Same(two, GameHost.Current);
        one.Step();
        Assert.Same(one, GameHost.Current);
        two.LoadSceneNow("none"); // not in the catalogue: the host still takes over
        Assert.Same(two, GameHost.Current);

        // Task.Run and Thread.Start both carry the caller's execution context along, which is how
        // the new thread sees the same host.
        Assert.Same(two, await Task.Run(() => GameHost.Current));
        Assert.Same(two, GameHost.Current); // and back after the await, whichever thread it resumes on
        GameHost? onThread = null;
        var thread = new Thread(() => onThread = GameHost.Current);
        thread.Start();
        thread.Join();
        Assert.Same(two, onThread);

        two.Dispose();
        // Disposing the current host leaves none current, even though the other host is still
        // alive.
        Assert.Throws<InvalidOperationException>(() => GameHost.Current);
        one.Dispose();
    }

    [Fact]
    public void Games_on_two_threads_at_once_never_see_each_others_values()
    {
        const int Frames = 400;
        using var together = new Barrier(2);
        string? fault = null;
        void Play(int mode)
        {
            using var host = new HeadlessHost(new HostOptions());
            // The barrier holds each thread until both have made their host, so the two loops
            // overlap.
            together.SignalAndWait();
            for (int frame = 0; frame < Frames; frame++)
            {
                // Game 1 writes 1000 to 1399 and game 2 writes 2000 to 2399. The ranges stay apart
                // while Frames is below 1000, so a value from the other game can't pass for an own
                // one.
                GameHost.Current.State.Get<Race>().modeValue = mode * 1000 + frame;
                host.Step();
                if (GameHost.Current != host || host.State.Get<Race>().modeValue != mode * 1000 + frame)
                    fault ??= $"game {mode} read {host.State.Get<Race>().modeValue} at frame {frame}";
            }
        }
        var threads = new[] { new Thread(() => Play(1)), new Thread(() => Play(2)) };
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();
        Assert.Null(fault);
    }

    [Fact]
    public void No_game_outside_every_host()
    {
        Exception? thrown = null;
        var thread = new Thread(() => thrown = Record.Exception(() => GameHost.Current));
        thread.UnsafeStart(); // no context from this test, so no host
        thread.Join();
        Assert.IsType<InvalidOperationException>(thrown);
    }
}
