namespace Skyway.Engine.Services.Fakes;

/// <summary>
/// Shared part of the service fakes: a record of every call, in order, as "Name" or
/// "Name:argument", and a switch that makes every call throw <see cref="FakeServiceException"/>
/// (after it has been recorded). Thread-safe, since completions may run on a worker.
/// </summary>
public abstract class FakeService
{
    private readonly List<string> _calls = [];

    public bool ThrowOnEveryCall { get; set; }

    public IReadOnlyList<string> Calls
    {
        get { lock (_calls) return [.. _calls]; }
    }

    /// <summary>How many recorded calls are exactly <paramref name="call"/>.</summary>
    public int CountOf(string call)
    {
        lock (_calls) return _calls.Count(c => c == call);
    }

    protected void Record(string call)
    {
        lock (_calls) _calls.Add(call);
        if (ThrowOnEveryCall) throw new FakeServiceException(call);
    }
}
