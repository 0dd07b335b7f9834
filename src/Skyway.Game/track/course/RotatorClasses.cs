using Skyway.Engine.Core;

namespace Skyway.Game.track.course;

/// <summary>The rotator classes a course may name, by class name.</summary>
public static class RotatorClasses
{
    private static readonly Dictionary<string, Type> ByName = typeof(FrameRotator).Assembly.GetTypes()
        .Where(t => !t.IsAbstract && (t.IsSubclassOf(typeof(FrameRotator)) || t.IsSubclassOf(typeof(SpeedRotator))))
        .ToDictionary(t => t.Name, StringComparer.Ordinal);

    public static IEnumerable<string> Names => ByName.Keys;

    public static Type? Find(string name) => ByName.GetValueOrDefault(name);

    /// <summary>True for the classes with a <c>speed</c> field.</summary>
    public static bool HasSpeed(Type type) => type.IsSubclassOf(typeof(SpeedRotator));

    /// <summary>The object's own axis the class turns about.</summary>
    public static System.Numerics.Vector3 AxisOf(Type type) => Activator.CreateInstance(type) switch
    {
        FrameRotator f => f.Axis,
        SpeedRotator s => s.Axis,
        _ => throw new ArgumentException($"{type.Name} is no rotator class", nameof(type)),
    };

    /// <summary>Adds the rotator named <paramref name="name"/> to <paramref name="obj"/>.</summary>
    public static Behaviour Add(SceneObject obj, string name)
    {
        var type = Find(name) ?? throw new ArgumentException($"no rotator class '{name}'", nameof(name));
        var add = typeof(SceneObject).GetMethod(nameof(SceneObject.AddComponent))!.MakeGenericMethod(type);
        return (Behaviour)add.Invoke(obj, null)!;
    }
}
