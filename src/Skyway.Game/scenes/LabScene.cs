using Skyway.Engine.Core;

namespace Skyway.Game.scenes;

/// <summary>The content lab: every mesh, car, texture, sky, effect and widget of the game, page by page.</summary>
public sealed class LabScene : ISceneBuilder
{
    public string Name => "Lab";

    public void Build(Scene scene)
    {
    }
}
