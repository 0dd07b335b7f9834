namespace Skyway.Engine.Core;

/// <summary>
/// A per-scene service (physics world, UI events, render and audio registries), reached through
/// <see cref="Scene.GetOrAddSystem{T}"/>. Components register with it in <c>OnEnable</c> and leave in
/// <c>OnDisable</c>. Its hooks run at fixed points of the frame.
/// </summary>
public interface ISceneSystem
{
    /// <summary>After input is read, before the fixed steps (pointer events of the UI).</summary>
    void OnInput() { }

    /// <summary>After every <c>FixedUpdate</c> of one fixed step: the physics step and its trigger callbacks.</summary>
    void OnFixedStep(float dt) { }

    /// <summary>After <c>LateUpdate</c>, before drawing.</summary>
    void OnLateFrame() { }

    /// <summary>The scene is being destroyed.</summary>
    void OnUnload() { }
}
