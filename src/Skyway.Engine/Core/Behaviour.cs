using Skyway.Engine.Physics;
using Skyway.Engine.Storage;

namespace Skyway.Engine.Core;

/// <summary>
/// A component of a scene object: every screen, track piece, renderer, collider and widget.
/// </summary>
/// <remarks>
/// Lifecycle, in the order the engine calls it:
/// <list type="number">
/// <item><c>Awake</c>: once, when the object is first active in the hierarchy (also for a disabled behaviour).</item>
/// <item><c>OnEnable</c>: on every activation of an enabled behaviour.</item>
/// <item><c>Start</c>: once, before the behaviour's first <c>FixedUpdate</c> or <c>Update</c>, in the frame it is first active and enabled.</item>
/// <item>Each frame: <c>FixedUpdate</c> for each fixed step the clock owes (then the physics step and <c>OnTriggerEnter</c>),
/// <c>Update</c>, due delayed calls and timed-sequence resumptions, <c>LateUpdate</c>.</item>
/// <item><c>OnDisable</c>: on deactivation or disabling; <c>OnDestroy</c>: when the object is destroyed, if <c>Awake</c> ran.</item>
/// </list>
/// Only types that override <c>Update</c>, <c>FixedUpdate</c> or <c>LateUpdate</c> join those lists.
/// An exception in a callback is written to the diagnostic log and the frame goes on.
/// </remarks>
public abstract partial class Behaviour
{
    private bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool Live;
    internal bool StartQueued;
    internal int UpdateSlot = -1;
    internal int FixedSlot = -1;
    internal int LateSlot = -1;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public Scene Scene => SceneObject.Scene;

    public GameHost Host => SceneObject.Scene.Host;

    protected GameClock Clock => Host.Clock;

    protected PreferencesStore Store => Host.Store;

    protected DiagnosticLog Log => Host.Log;

    public string Name => SceneObject.Name;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (SceneObject is null || !SceneObject.ActiveInHierarchy || !SceneObject.Scene.IsLive || SceneObject.IsDestroyed) return;
            if (value) ObjectActivated();
            else GoDormant();
        }
    }

    public bool IsActiveAndEnabled => Live;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>A collider began to overlap a trigger volume, this object's or the other's.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Called on a copy right after its fields were copied: reset runtime handles here.</summary>
    protected virtual void OnCopied() { }

    /// <summary>This object survived a scene load into <see cref="Scene"/>; re-join that scene's systems here.</summary>
    protected virtual void OnMovedToScene(Scene previous) { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public override string ToString() => $"{SceneObject?.Name}.{GetType().Name}";

    internal void ObjectActivated()
    {
        if (!Awoken)
        {
            Awoken = true;
            Host.Guard(this, nameof(Awake), static b => b.Awake());
        }
        if (_enabled && !Live && SceneObject.ActiveInHierarchy && !SceneObject.IsDestroyed)
        {
            Live = true;
            Host.Runner.Register(this);
            Host.Guard(this, nameof(OnEnable), static b => b.OnEnable());
        }
    }

    internal void ObjectDeactivated()
    {
        Host.Sequences.StopAll(this);
        GoDormant();
    }

    private void GoDormant()
    {
        if (!Live) return;
        Live = false;
        Host.Runner.Unregister(this);
        Host.Guard(this, nameof(OnDisable), static b => b.OnDisable());
    }

    internal void ObjectDestroyed()
    {
        if (Awoken) Host.Guard(this, nameof(OnDestroy), static b => b.OnDestroy());
    }

    internal void MovedToScene(Scene previous) => Host.Guard(this, nameof(OnMovedToScene), b => b.OnMovedToScene(previous));

    internal void CallStart() { Started = true; Start(); }
    internal void CallUpdate() => Update();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallLateUpdate() => LateUpdate();

    /// <summary>A fresh copy for a copied object: same fields, no lifecycle state.</summary>
    internal Behaviour CloneUnattached()
    {
        var copy = (Behaviour)MemberwiseClone();
        copy.SceneObject = null!;
        copy.Awoken = copy.Started = copy.Live = copy.StartQueued = false;
        copy.UpdateSlot = copy.FixedSlot = copy.LateSlot = -1;
        return copy;
    }

    internal void CallOnCopied() => OnCopied();
}
