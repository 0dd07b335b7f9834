namespace Skyway.Engine.Core;

/// <summary>
/// An object of a scene: a name, a tag, a transform, children and behaviour components.
/// </summary>
/// <remarks>
/// Activation: an object is active in the hierarchy when it and all its ancestors are active
/// (<see cref="ActiveSelf"/>). Becoming active calls <c>Awake</c> (once per behaviour, ever) and
/// <c>OnEnable</c> on its enabled behaviours; becoming inactive calls <c>OnDisable</c> and stops
/// the timed sequences of its behaviours. Its delayed calls keep running. While a scene is being
/// built none of these callbacks run; they run when the scene goes live.
/// </remarks>
public sealed class SceneObject
{
    internal readonly List<SceneObject> ChildList = [];
    internal readonly List<Behaviour> ComponentList = [];
    private bool _survivesLoads;

    internal SceneObject(Scene scene, string name, SceneObject? parent)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
        Parent = parent;
        ActiveInHierarchy = parent?.ActiveInHierarchy ?? true;
    }

    public string Name { get; set; }

    /// <summary>A tag that triggers and searches look for; "Untagged" when none is set.</summary>
    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    public Scene Scene { get; internal set; }

    public GameHost Host => Scene.Host;

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => ChildList;

    public IReadOnlyList<Behaviour> Components => ComponentList;

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; internal set; }

    internal bool DestroyPending { get; set; }

    public SceneObject Root => Parent is null ? this : Parent.Root;

    /// <summary>Keeps this object's whole hierarchy alive across scene loads (set on any member; it applies to the root).</summary>
    public bool SurvivesLoads
    {
        get => Root._survivesLoads;
        set => Root._survivesLoads = value;
    }

    public override string ToString() => Name;

    public SceneObject CreateChild(string name)
    {
        var child = new SceneObject(Scene, name, this);
        ChildList.Add(child);
        return child;
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed) return;
        ActiveSelf = active;
        bool parentActive = Parent?.ActiveInHierarchy ?? true;
        if (parentActive) Propagate(active);
    }

    /// <summary>Moves this object under <paramref name="parent"/> (null: to the scene root).</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        if (Parent is null) Scene.RootList.Remove(this);
        else Parent.ChildList.Remove(this);
        Parent = parent;
        if (parent is null) Scene.RootList.Add(this);
        else parent.ChildList.Add(this);
        if (keepWorldPose) Transform.SetPositionAndRotation(position, rotation);
        else Transform.MarkDirty();

        bool shouldBeActive = ActiveSelf && (parent?.ActiveInHierarchy ?? true);
        if (shouldBeActive != ActiveInHierarchy) Propagate(shouldBeActive);
    }

    public T AddComponent<T>() where T : Behaviour, new() => (T)Attach(new T());

    /// <summary>Attaches an already created behaviour (copies use this).</summary>
    internal Behaviour Attach(Behaviour behaviour)
    {
        behaviour.SceneObject = this;
        ComponentList.Add(behaviour);
        if (ActiveInHierarchy && Scene.IsLive) behaviour.ObjectActivated();
        return behaviour;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in ComponentList)
            if (c is T t) return t;
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in ComponentList)
            if (c is T t) into.Add(t);
    }

    /// <summary>The first <typeparamref name="T"/> on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in ChildList)
            if (child.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(into);
        foreach (var child in ChildList) child.GetComponentsInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
            if (o.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>A direct child by name, or a path of names ("Panel/Button"); inactive children count.</summary>
    public SceneObject? FindChild(string nameOrPath)
    {
        var current = this;
        foreach (var part in nameOrPath.Split('/'))
        {
            SceneObject? next = null;
            foreach (var child in current.ChildList)
                if (child.Name == part) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public SceneObject GetChild(int index) => ChildList[index];

    public int ChildCount => ChildList.Count;

    /// <summary>Destroys this object and its children at the end of the frame.</summary>
    public void Destroy() => Scene.RequestDestroy(this);

    /// <summary>Changes the effective activity of this subtree and runs the callbacks.</summary>
    private void Propagate(bool active)
    {
        ActiveInHierarchy = active;
        if (Scene.IsLive)
        {
            if (active) WakeComponents();
            else SleepComponents();
        }
        for (int i = 0; i < ChildList.Count; i++)
        {
            if (ActiveInHierarchy != active) return; // a callback flipped this object back
            var child = ChildList[i];
            if (child.ActiveSelf && child.ActiveInHierarchy != active) child.Propagate(active);
        }
    }

    /// <summary>Runs Awake/OnEnable of this subtree's behaviours (scene going live, or a copy placed).</summary>
    internal void WakeSubtree()
    {
        if (!ActiveInHierarchy) return;
        WakeComponents();
        for (int i = 0; i < ChildList.Count; i++) ChildList[i].WakeSubtree();
    }

    private void WakeComponents()
    {
        for (int i = 0; i < ComponentList.Count && ActiveInHierarchy; i++) ComponentList[i].ObjectActivated();
    }

    private void SleepComponents()
    {
        for (int i = 0; i < ComponentList.Count && !ActiveInHierarchy; i++) ComponentList[i].ObjectDeactivated();
    }

    /// <summary>Detaches this subtree for good: OnDisable, OnDestroy, out of its parent.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        if (ActiveInHierarchy && Scene.IsLive) SleepSubtree();
        DestroySubtree();
        if (Parent is null) Scene.RootList.Remove(this);
        else Parent.ChildList.Remove(this);
    }

    private void SleepSubtree()
    {
        ActiveInHierarchy = false;
        SleepComponents();
        foreach (var child in ChildList)
            if (child.ActiveInHierarchy) child.SleepSubtree();
    }

    private void DestroySubtree()
    {
        IsDestroyed = true;
        ActiveInHierarchy = false;
        foreach (var c in ComponentList) c.ObjectDestroyed();
        foreach (var child in ChildList) child.DestroySubtree();
    }

    internal void MoveToScene(Scene scene)
    {
        var old = Scene;
        Scene = scene;
        foreach (var child in ChildList) child.MoveToScene(scene);
        foreach (var c in ComponentList) c.MovedToScene(old);
    }
}
