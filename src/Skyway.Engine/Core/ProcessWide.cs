/*
 * Resets marked static fields through reflection. ResetAll walks AllFields, which lists the loaded
 * assemblies anew on each enumeration, so later-loaded ones are included. Each assembly is scanned
 * once, and its field list is then kept in a lock-guarded cache.
 */
using System.Reflection;

namespace Skyway.Engine.Core;

/// <summary>Resets every <see cref="ProcessWideAttribute"/> field of the loaded assemblies at once.</summary>
public static class ProcessWide
{
    private static readonly Dictionary<Assembly, FieldInfo[]> FieldsByAssembly = [];

    /// <summary>"The game was restarted": every process-wide value back to its default.</summary>
    public static void ResetAll()
    {
        // Field initialisers do not run again: an int declared with 5 becomes 0, not 5.
        foreach (var field in AllFields())
            field.SetValue(null, field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null);
    }

    /// <summary>The process-wide fields of every loaded assembly that references the engine.</summary>
    public static IEnumerable<FieldInfo> AllFields()
    {
        var engine = typeof(ProcessWide).Assembly.GetName().Name;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.IsDynamic) continue;
            // The engine does not reference itself, so it is let in separately; other assemblies
            // need a direct reference, matched by simple name.
            if (assembly != typeof(ProcessWide).Assembly && !assembly.GetReferencedAssemblies().Any(a => a.Name == engine)) continue;
            FieldInfo[] fields;
            lock (FieldsByAssembly)
            {
                if (!FieldsByAssembly.TryGetValue(assembly, out fields!))
                {
                    // Readonly and const fields are left out even when marked, since ResetAll
                    // writes to each field returned.
                    fields = TypesOf(assembly)
                        .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                        .Where(f => f.IsDefined(typeof(ProcessWideAttribute)) && !f.IsInitOnly && !f.IsLiteral)
                        .ToArray();
                    FieldsByAssembly[assembly] = fields;
                }
            }
            // Yielded outside the lock, so the caller's loop body never runs while holding it.
            foreach (var f in fields) yield return f;
        }
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        // Types that failed to load appear as null here; the rest are still scanned.
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t is not null).ToArray()!; }
    }
}
