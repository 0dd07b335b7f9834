/*
 * Sorts live behaviours into lists by the per-frame callbacks their types override, so a pass
 * visits only those that have one. Register and Unregister follow a behaviour going live and
 * dormant; Register also queues it for Start if it has not had one. RunStarts drains that queue,
 * and the per-frame passes skip a behaviour whose Started flag is still false, so none is updated
 * before its Start.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Skyway.Engine.Core;

/// <summary>Runs Start and the per-frame callbacks of every live behaviour of the host.</summary>
internal sealed class BehaviourRunner(GameHost host)
{
    [Flags]
    private enum Overrides { None = 0, Update = 1, Fixed = 2, Late = 4 }

    /// <summary>
    /// Static, so hosts share the answers and a known type is not reflected over again for each new
    /// behaviour.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Overrides> OverridesByType = new();

    private readonly UpdateList _update = new(UpdateList.Phase.Update);
    private readonly UpdateList _fixed = new(UpdateList.Phase.Fixed);
    private readonly UpdateList _late = new(UpdateList.Phase.Late);
    private readonly List<Behaviour> _starts = [];

    public void Register(Behaviour b)
    {
        var o = OverridesOf(b.GetType());
        if ((o & Overrides.Update) != 0) _update.Add(b);
        if ((o & Overrides.Fixed) != 0) _fixed.Add(b);
        if ((o & Overrides.Late) != 0) _late.Add(b);
        if (!b.Started && !b.StartQueued)
        {
            // Stays set while the behaviour waits, so going dormant and live again before
            // RunStarts does not queue it twice.
            b.StartQueued = true;
            _starts.Add(b);
        }
    }

    public void Unregister(Behaviour b)
    {
        _update.Remove(b);
        _fixed.Remove(b);
        _late.Remove(b);
    }

    /// <summary>Starts every behaviour that became live since the last call; a behaviour disabled
    /// again before its turn waits for its next activation.</summary>
    public void RunStarts()
    {
        // Indexed, not foreach: a Start may activate other behaviours, which appends to this list,
        // and they start in this same pass.
        for (int i = 0; i < _starts.Count; i++)
        {
            var b = _starts[i];
            // Cleared before the skip below, so a behaviour now dormant can be queued again by its
            // next Register.
            b.StartQueued = false;
            if (!b.Live || b.Started) continue;
            host.Guard(b, "Start", static x => x.CallStart());
        }
        _starts.Clear();
    }

    public void RunUpdate() => Run(_update, UpdateList.Phase.Update);

    public void RunFixedUpdate() => Run(_fixed, UpdateList.Phase.Fixed);

    public void RunLateUpdate() => Run(_late, UpdateList.Phase.Late);

    public void Compact()
    {
        _update.Compact();
        _fixed.Compact();
        _late.Compact();
    }

    private void Run(UpdateList list, UpdateList.Phase phase)
    {
        int count = list.Count; // behaviours joining now begin next frame, after their Start
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (b is null || !b.Started) continue;
            try
            {
                switch (phase)
                {
                    case UpdateList.Phase.Update: b.CallUpdate(); break;
                    case UpdateList.Phase.Fixed: b.CallFixedUpdate(); break;
                    default: b.CallLateUpdate(); break;
                }
            }
            catch (Exception e) when (!host.RethrowErrors)
            {
                host.ReportError(e, b, phase.ToString());
            }
        }
    }

    private static Overrides OverridesOf(Type type) => OverridesByType.GetOrAdd(type, static t =>
    {
        var o = Overrides.None;
        if (Declares(t, "Update")) o |= Overrides.Update;
        if (Declares(t, "FixedUpdate")) o |= Overrides.Fixed;
        if (Declares(t, "LateUpdate")) o |= Overrides.Late;
        return o;
    });

    /// <summary>
    /// The lookup finds the most derived parameterless method, so an override inherited from an
    /// intermediate class counts too; finding Behaviour's own empty virtual means there is none.
    /// </summary>
    private static bool Declares(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            is { } declaring && declaring != typeof(Behaviour);
}
