namespace Skyway.Engine.Core;

/// <summary>The scenes the game can load, by name: a builder per scene, and aliases.</summary>
public sealed class SceneCatalogue
{
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _aliases = new(StringComparer.Ordinal);

    /// <summary>Adds a scene whose objects <paramref name="build"/> creates and wires.</summary>
    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    /// <summary>Loading <paramref name="alias"/> loads the scene <paramref name="target"/> (which keeps its own name).</summary>
    public void Alias(string alias, string target) => _aliases[alias] = target;

    public bool Contains(string name) => Resolve(name) is not null;

    public IEnumerable<string> Names => _builders.Keys.Concat(_aliases.Keys);

    /// <summary>The real scene name behind <paramref name="name"/>, or null if unknown.</summary>
    public string? Resolve(string name)
    {
        if (_builders.ContainsKey(name)) return name;
        return _aliases.TryGetValue(name, out var target) && _builders.ContainsKey(target) ? target : null;
    }

    internal Action<Scene> BuilderOf(string resolvedName) => _builders[resolvedName];
}
