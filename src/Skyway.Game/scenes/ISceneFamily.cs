using Skyway.Engine.Core;

namespace Skyway.Game.scenes;

/// <summary>
/// A set of scenes that share one builder and differ by name (one per course, say). Every
/// family in this assembly is registered by <see cref="GameSetup"/>, each name as its own scene.
/// </summary>
public interface ISceneFamily
{
    IEnumerable<(string Name, Action<Scene> Build)> Scenes { get; }
}
