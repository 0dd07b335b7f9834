using Skyway.Engine.Core;
using Skyway.Game.scenes;

namespace Skyway.Game;

/// <summary>Puts the game's scenes into a host's catalogue.</summary>
public static class GameSetup
{
    private static readonly ISceneBuilder[] Builders = typeof(GameSetup).Assembly.GetTypes()
        .Where(t => typeof(ISceneBuilder).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
        .Select(t => (ISceneBuilder)Activator.CreateInstance(t)!)
        .OrderBy(b => b.Name, StringComparer.Ordinal)
        .ToArray();

    /// <summary>Registers every scene builder of the game and its aliases.</summary>
    public static void Configure(GameHost host)
    {
        foreach (var builder in Builders)
        {
            host.Catalogue.Register(builder.Name, builder.Build);
            foreach (var alias in builder.Aliases) host.Catalogue.Alias(alias, builder.Name);
        }
    }
}
