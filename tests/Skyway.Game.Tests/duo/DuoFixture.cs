using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Physics;
using Skyway.Game.duo;
using Skyway.Game.flow;
using Skyway.Game.state;

namespace Skyway.Game.Tests.duo;

/// <summary>A fresh game on a two-player race: the choice made as the set-up screen makes it, the race scene loaded.</summary>
public sealed class DuoFixture : IDisposable
{
    public DuoFixture(DuoCourse course, DuoControls first = DuoControls.LeftKeys, DuoControls second = DuoControls.RightKeys,
        int car1 = 0, int car2 = 5, bool autopilot = false, Action<HeadlessHost>? before = null)
    {
        Host = TestGame.Start(seed: 1);
        before?.Invoke(Host);
        var choice = DuoChoice.Of(Host);
        choice.Players[0] = new DuoEntry(car1, "Ann", first);
        choice.Players[1] = new DuoEntry(car2, "Bo", second);
        choice.Course = course;
        choice.Autopilot = autopilot;
        Host.LoadSceneNow(SceneNames.DuoRace);
        Host.Step();
    }

    public static DuoCourse Career23 => DuoCourse.CareerLevel(2, 3);

    public HeadlessHost Host { get; }

    public DuoRace Race => DuoLaunch.Race(Host) ?? throw new InvalidOperationException("no two-player race is running");

    public DuoRacer P1 => Race.racers[0];

    public DuoRacer P2 => Race.racers[1];

    /// <summary>Runs the countdown out: both cars are free to drive.</summary>
    public DuoFixture Released()
    {
        Host.StepUntil("the countdown releases the cars", () => Race.Phase == DuoPhase.Racing, 60 * 10);
        return this;
    }

    /// <summary>The placed course's checkpoint number <paramref name="number"/>.</summary>
    public SceneObject Checkpoint(int number) => Race.Level!.FindChild("Checkpoints")!.GetChild(number);

    /// <summary>The placed course's first volume tagged <paramref name="tag"/>.</summary>
    public SceneObject Volume(string tag) => Race.Level!.FindChild("Volumes")!.Children.First(v => v.Tag == tag);

    /// <summary>Puts <paramref name="racer"/>'s car at rest in <paramref name="volume"/> and runs the frames of the step that reports it.</summary>
    public void Into(DuoRacer racer, SceneObject volume)
    {
        PutAt(racer, volume.Transform.Position);
        Host.Step(2);
    }

    public static void PutAt(DuoRacer racer, Vector3 position)
    {
        racer.Transform.Position = position;
        if (racer.GetComponent<Rigidbody>() is not { } body) return;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    public void Dispose() => Host.Dispose();
}
