using Skyway.Engine.Core;

namespace Skyway.Game.scenes;

/// <summary>
/// Builds one scene of the catalogue: creates its objects and wires their fields.
/// Every builder in this assembly is registered by <see cref="GameSetup"/>.
/// </summary>
public interface ISceneBuilder
{
    /// <summary>The scene's name in the catalogue.</summary>
    string Name { get; }

    /// <summary>Other names that load this scene.</summary>
    IEnumerable<string> Aliases => [];

    void Build(Scene scene);
}
