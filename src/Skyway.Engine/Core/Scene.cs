using System.Numerics;

namespace Skyway.Engine.Core;

/// <summary>
/// The objects of one loaded scene and its per-scene systems.
/// </summary>
/// <remarks>A scene is built by its catalogue builder while not yet live (no callbacks run), then
/// goes live: Awake/OnEnable for its active objects, Start before the first frame.</remarks>
public sealed class Scene
{
    internal readonly List<SceneObject> RootList = [];
    private readonly List<ISceneSystem> _systems = [];
    private readonly List<SceneObject> _pendingDestroy = [];

    internal Scene(GameHost host, string name)
    {
        Host = host;
        Name = name;
    }

    public string Name { get; }

    public GameHost Host { get; }

    public bool IsLive { get; private set; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    public IReadOnlyList<ISceneSystem> Systems => _systems;

    public SceneObject CreateObject(string name)
    {
        var obj = new SceneObject(this, name, null);
        RootList.Add(obj);
        return obj;
    }

    /// <summary>The first active object named <paramref name="name"/>, depth first.</summary>
    public SceneObject? Find(string name) => FirstActive(o => o.Name == name);

    /// <summary>The first active object tagged <paramref name="tag"/>.</summary>
    public SceneObject? FindWithTag(string tag) => FirstActive(o => o.Tag == tag);

    public void FindAllWithTag(string tag, List<SceneObject> into)
    {
        foreach (var root in RootList) Collect(root, tag, into);
    }

    /// <summary>Any object named <paramref name="name"/>, active or not (for tests and tools).</summary>
    public SceneObject? FindAnywhere(string name)
    {
        foreach (var root in RootList)
            if (FindIn(root, name, activeOnly: false) is { } found) return found;
        return null;
    }

    /// <summary>Copies <paramref name="template"/> with its whole hierarchy and components' fields,
    /// references inside the copy pointing to the copies, and places it at the given world pose.</summary>
    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var copy = ObjectCopier.Copy(template, this, parent);
        copy.Transform.SetPositionAndRotation(position, rotation);
        if (IsLive) copy.WakeSubtree();
        return copy;
    }

    /// <summary>Copies <paramref name="template"/> under <paramref name="parent"/>, keeping its local pose.</summary>
    public SceneObject Instantiate(SceneObject template, SceneObject? parent = null)
    {
        var copy = ObjectCopier.Copy(template, this, parent);
        if (IsLive) copy.WakeSubtree();
        return copy;
    }

    public T GetOrAddSystem<T>(Func<Scene, T> create) where T : class, ISceneSystem
    {
        if (GetSystem<T>() is { } existing) return existing;
        var system = create(this);
        _systems.Add(system);
        return system;
    }

    public T? GetSystem<T>() where T : class, ISceneSystem
    {
        foreach (var s in _systems)
            if (s is T t) return t;
        return null;
    }

    internal void RequestDestroy(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.DestroyPending) return;
        obj.DestroyPending = true;
        _pendingDestroy.Add(obj);
    }

    internal void FlushDestroys()
    {
        for (int i = 0; i < _pendingDestroy.Count; i++) _pendingDestroy[i].DestroyNow();
        _pendingDestroy.Clear();
    }

    internal void GoLive()
    {
        IsLive = true;
        for (int i = 0; i < RootList.Count; i++) RootList[i].WakeSubtree();
    }

    /// <summary>Destroys every object except the survivors, which move to <paramref name="next"/>.</summary>
    internal void Unload(Scene next)
    {
        foreach (var root in RootList.ToArray())
        {
            if (root.SurvivesLoads && !root.DestroyPending)
            {
                RootList.Remove(root);
                next.RootList.Add(root);
                root.MoveToScene(next);
            }
            else
            {
                root.DestroyNow();
            }
        }
        _pendingDestroy.Clear();
        foreach (var s in _systems) s.OnUnload();
        IsLive = false;
    }

    private SceneObject? FirstActive(Func<SceneObject, bool> match)
    {
        foreach (var root in RootList)
            if (FindIn(root, match) is { } found) return found;
        return null;
    }

    private static SceneObject? FindIn(SceneObject obj, Func<SceneObject, bool> match)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (match(obj)) return obj;
        foreach (var child in obj.ChildList)
            if (FindIn(child, match) is { } found) return found;
        return null;
    }

    private static SceneObject? FindIn(SceneObject obj, string name, bool activeOnly)
    {
        if (activeOnly && !obj.ActiveInHierarchy) return null;
        if (obj.Name == name) return obj;
        foreach (var child in obj.ChildList)
            if (FindIn(child, name, activeOnly) is { } found) return found;
        return null;
    }

    private static void Collect(SceneObject obj, string tag, List<SceneObject> into)
    {
        if (!obj.ActiveInHierarchy) return;
        if (obj.Tag == tag) into.Add(obj);
        foreach (var child in obj.ChildList) Collect(child, tag, into);
    }
}
