using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Skyway.Engine.Core;

/// <summary>
/// Copies an object hierarchy with its components' fields (a level template placed in the race).
/// </summary>
/// <remarks>Fields that point at an object, transform or behaviour inside the copied hierarchy point
/// at the copies; fields that point outside keep their target. Arrays and lists are copied (with
/// the same remapping of their elements); delegates bound to a copied behaviour are rebound to its
/// copy. Anything else (meshes, materials, clips, strings) is shared, like assets.</remarks>
internal static class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static SceneObject Copy(SceneObject original, Scene scene, SceneObject? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<Behaviour>();
        var root = CopyStructure(original, scene, parent, map, copies);
        foreach (var copy in copies) RemapFields(copy, map);
        foreach (var copy in copies) copy.CallOnCopied();
        return root;
    }

    private static SceneObject CopyStructure(SceneObject original, Scene scene, SceneObject? parent,
        Dictionary<object, object> map, List<Behaviour> copies)
    {
        var copy = parent is null ? scene.CreateObject(original.Name) : parent.CreateChild(original.Name);
        copy.Tag = original.Tag;
        if (!original.ActiveSelf) copy.SetActive(false);
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        foreach (var component in original.ComponentList)
        {
            // Attached after the whole copy exists, so that Awake sees remapped fields.
            var c = component.CloneUnattached();
            c.SceneObject = copy;
            map[component] = c;
            copies.Add(c);
        }
        foreach (var child in original.ChildList) CopyStructure(child, scene, copy, map, copies);
        foreach (var component in original.ComponentList) copy.ComponentList.Add((Behaviour)map[component]);
        return copy;
    }

    private static void RemapFields(Behaviour copy, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value is null) continue;
            var remapped = Remap(value, map);
            if (!ReferenceEquals(remapped, value)) field.SetValue(copy, remapped);
        }
    }

    private static object Remap(object value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case SceneObject or Transform or Behaviour:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case string:
                return value;
            case Delegate d:
                return RemapDelegate(d, map);
            case Array array:
                {
                    var copy = (Array)array.Clone();
                    if (!copy.GetType().GetElementType()!.IsValueType)
                        for (int i = 0; i < copy.Length; i++)
                            if (copy.GetValue(i) is { } e) copy.SetValue(Remap(e, map), i);
                    return copy;
                }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var e in list) copy.Add(e is null ? null : Remap(e, map));
                    return copy;
                }
            default:
                return value;
        }
    }

    private static Delegate RemapDelegate(Delegate d, Dictionary<object, object> map)
    {
        var parts = d.GetInvocationList();
        bool changed = false;
        for (int i = 0; i < parts.Length; i++)
        {
            if (parts[i].Target is { } target && map.TryGetValue(target, out var mapped))
            {
                parts[i] = Delegate.CreateDelegate(d.GetType(), mapped, parts[i].Method);
                changed = true;
            }
        }
        return changed ? Delegate.Combine(parts)! : d;
    }

    /// <summary>Instance fields of reference type declared below <see cref="Behaviour"/>.</summary>
    private static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var x = t; x is not null && x != typeof(Behaviour); x = x.BaseType)
            fields.AddRange(x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => !f.FieldType.IsValueType && f.FieldType != typeof(string)));
        return fields.ToArray();
    });
}
