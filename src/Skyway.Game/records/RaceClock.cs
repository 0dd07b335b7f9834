namespace Skyway.Game.records;

/// <summary>
/// The race clock: whole fixed steps of game time from the moment the car can drive to the
/// finish, so slow motion counts at game speed and a replayed ghost lines up step by step.
/// Splits are the clock's time at each checkpoint, by checkpoint number.
/// </summary>
public sealed class RaceClock
{
    /// <summary>One fixed step of game time (the engine's fixed step), in seconds.</summary>
    public const double StepSeconds = 0.02;

    private double[] _splits = [];

    /// <summary>Fixed steps counted since go.</summary>
    public int Steps { get; private set; }

    public bool Started { get; private set; }

    public bool Stopped { get; private set; }

    public bool Running => Started && !Stopped;

    public double Seconds => Steps * StepSeconds;

    /// <summary>This run's split at each checkpoint; NaN where none was taken.</summary>
    public ReadOnlySpan<double> Splits => _splits;

    /// <summary>Gets ready for a course of <paramref name="checkpoints"/> checkpoints.</summary>
    public void Reset(int checkpoints)
    {
        Steps = 0;
        Started = Stopped = false;
        if (_splits.Length != checkpoints) _splits = new double[checkpoints];
        Array.Fill(_splits, double.NaN);
    }

    /// <summary>The car can drive: the clock starts with this fixed step.</summary>
    public void Go()
    {
        if (!Started) Started = true;
    }

    /// <summary>One fixed step of the race passes.</summary>
    public void Tick()
    {
        if (Running) Steps++;
    }

    /// <summary>The car touched the finish: the time stands.</summary>
    public void Stop()
    {
        if (Started) Stopped = true;
    }

    /// <summary>Takes the split at checkpoint <paramref name="index"/>; its time, or NaN outside a running race.</summary>
    public double Split(int index)
    {
        if (!Running || index < 0 || index >= _splits.Length) return double.NaN;
        if (double.IsNaN(_splits[index])) _splits[index] = Seconds;
        return _splits[index];
    }
}
