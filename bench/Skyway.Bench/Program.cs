using System.Reflection;
using Skyway.Bench;

// Every IBenchGroup in this assembly is a group; run the named ones, or all of them.
var groups = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBenchGroup).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
    .Select(t => (IBenchGroup)Activator.CreateInstance(t)!)
    .OrderBy(g => g.Name, StringComparer.Ordinal)
    .ToList();

var unknown = args.Where(a => groups.All(g => g.Name != a)).ToList();
if (unknown.Count > 0)
{
    Console.Error.WriteLine($"unknown group: {string.Join(", ", unknown)} (known: {string.Join(", ", groups.Select(g => g.Name))})");
    return 2;
}

foreach (var group in groups.Where(g => args.Length == 0 || args.Contains(g.Name)))
    group.Run(new Report(group.Name));
return 0;
