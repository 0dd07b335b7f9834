/*
 * Keeps a list of pending calls and runs those the game clock has reached. Schedule resolves a
 * name to a parameterless void method, binds it to its target and adds an entry. Cancel only marks
 * entries as done, and RunDue later collects what is due, runs it and removes the marked ones.
 * RunDue works from a second list, so a callback may schedule or cancel calls while it runs.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Skyway.Engine.Core;

/// <summary>
/// Method calls by name after a delay of game time (<see cref="Behaviour.Invoke"/>).
/// </summary>
/// <remarks>Due calls run once per frame, after <c>Update</c>, earliest first. The delay counts
/// <see cref="GameClock.Time"/>, so it stretches with the time scale and stops at 0. A call whose
/// object is destroyed is dropped; an inactive object's calls still fire.</remarks>
internal sealed class DelayedCalls(GameHost host)
{
    private sealed class Entry
    {
        public required Behaviour Target;
        public required string Name;
        public required Action Call;
        public double Due;
        public float Rate;
        public long Order;
        public bool Done;
    }

    /// <summary>
    /// A failed lookup is cached as null too, so reflection runs once per type and name.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();
    /// <summary>
    /// Equal due times fall back to scheduling order, because List.Sort is not stable.
    /// </summary>
    private static readonly Comparison<Entry> ByDue = static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order);
    private static readonly Predicate<Entry> IsDone = static e => e.Done;

    private readonly List<Entry> _entries = [];
    private readonly List<Entry> _due = [];
    private long _order;

    public void Schedule(Behaviour target, string name, float delay, float rate)
    {
        var method = Methods.GetOrAdd((target.GetType(), name), static key => Find(key.Item1, key.Item2));
        if (method is null)
        {
            host.Log.Write($"Trying to Invoke method: {target.GetType().Name}.{name} couldn't be called.");
            return;
        }
        _entries.Add(new Entry
        {
            Target = target,
            Name = name,
            Call = method.CreateDelegate<Action>(target),
            Due = host.Clock.Time + Math.Max(0f, delay),
            Rate = rate,
            Order = _order++,
        });
    }

    public void Cancel(Behaviour target, string? name)
    {
        // The mark also stops a call already collected in _due, since RunDue checks it again
        // before running.
        foreach (var e in _entries)
            if (e.Target == target && (name is null || e.Name == name)) e.Done = true;
    }

    public bool IsPending(Behaviour target, string name)
    {
        foreach (var e in _entries)
            if (!e.Done && e.Target == target && e.Name == name) return true;
        return false;
    }

    /// <summary>Runs every call due at the clock's present game time.</summary>
    public void RunDue()
    {
        double now = host.Clock.Time;
        foreach (var e in _entries)
        {
            if (e.Done) continue;
            if (e.Target.SceneObject.IsDestroyed) e.Done = true;
            else if (e.Due <= now) _due.Add(e);
        }
        if (_due.Count > 1) _due.Sort(ByDue);
        foreach (var e in _due)
        {
            if (e.Done || e.Target.SceneObject.IsDestroyed) continue;
            // Updated before the call, so a one-shot is no longer pending inside its own callback.
            // A repeat runs at most once per frame: due at 1.0 with rate 0.5 and now 2.2, it
            // becomes 1.5 and runs again next frame.
            if (e.Rate > 0f) e.Due += e.Rate;
            else e.Done = true;
            try { e.Call(); }
            catch (Exception ex) when (!host.RethrowErrors) { host.ReportError(ex, e.Target, e.Name); }
        }
        _due.Clear();
        _entries.RemoveAll(IsDone);
    }

    private static MethodInfo? Find(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            // DeclaredOnly with the walk up the base types finds private methods of base classes,
            // which a single lookup on the derived type would miss.
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is not null && m.ReturnType == typeof(void)) return m;
        }
        return null;
    }
}
