using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;

namespace Skyway.Game.lab;

/// <summary>
/// One page of the content lab. Every non-abstract subclass in this assembly is a page, shown in
/// <see cref="Order"/>: a new page is a new file.
/// </summary>
public abstract class LabPage
{
    public abstract string Title { get; }

    /// <summary>Place among the pages, lowest first.</summary>
    public abstract int Order { get; }

    public virtual SkyboxKind Sky => SkyboxKind.Day;

    /// <summary>Where the lab's camera stands for this page, and what it looks at.</summary>
    public virtual (Vector3 Eye, Vector3 Target) View => (new Vector3(0, 4, 12), new Vector3(0, 1.5f, 0));

    /// <summary>Builds the page's objects under <paramref name="root"/> (3D) and <paramref name="ui"/> (a canvas object).</summary>
    public abstract void Build(LabKit kit, SceneObject root, SceneObject ui);

    /// <summary>Called every frame while the page is shown (sky cycling and the like).</summary>
    public virtual void Tick(LabKit kit, float seconds) { }

    /// <summary>Called when the page comes up.</summary>
    public virtual void Shown(LabKit kit) => kit.Apply(LabKit.AtmosphereOf(Sky));
}
