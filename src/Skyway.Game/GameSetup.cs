using Skyway.Engine.Core;
using Skyway.Game.scenes;
using Skyway.Game.track.course;

namespace Skyway.Game;

/// <summary>Puts the game's scenes into a host's catalogue.</summary>
public static class GameSetup
{
    private static readonly ISceneBuilder[] Builders = typeof(GameSetup).Assembly.GetTypes()
        .Where(t => typeof(ISceneBuilder).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
        .Select(t => (ISceneBuilder)Activator.CreateInstance(t)!)
        .OrderBy(b => b.Name, StringComparer.Ordinal)
        .ToArray();

    private static readonly ISceneFamily[] Families = typeof(GameSetup).Assembly.GetTypes()
        .Where(t => typeof(ISceneFamily).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
        .Select(t => (ISceneFamily)Activator.CreateInstance(t)!)
        .ToArray();

    /// <summary>Registers every scene builder of the game and its aliases, and every scene of each family.</summary>
    public static void Configure(GameHost host)
    {
        // The courses are read and checked once, at start-up: a broken file stops the game here,
        // with its name and piece, not in the middle of a race.
        _ = CourseCatalogue.Shipped;
        foreach (var builder in Builders)
        {
            host.Catalogue.Register(builder.Name, builder.Build);
            foreach (var alias in builder.Aliases) host.Catalogue.Alias(alias, builder.Name);
        }
        foreach (var family in Families)
            foreach (var (name, build) in family.Scenes) host.Catalogue.Register(name, build);
    }
}
