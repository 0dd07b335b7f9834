/*
 * Command-line entry of the benchmarks: it finds the groups by reflection, checks the arguments
 * and runs the chosen groups one after another. A new group needs only a concrete class with a
 * public parameterless constructor to be picked up. The exit code is 0 on success, 1 for a
 * duplicated group name and 2 for an unknown one.
 */
using System.Diagnostics;
using System.Reflection;
using Skyway.Bench;

// Every IBenchGroup in this assembly is a group; run the named ones, or all of them.
var groups = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBenchGroup).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
    .Select(t => (IBenchGroup)Activator.CreateInstance(t)!)
    .OrderBy(g => g.Name, StringComparer.Ordinal)
    .ToList();

// A name picks one group: two that share it could never be run apart.
var shared = groups.GroupBy(g => g.Name).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
if (shared.Count > 0)
{
    Console.Error.WriteLine($"bench: more than one group is named {string.Join(", ", shared)}");
    return 1;
}

if (args.Any(a => a is "--help" or "-h" or "-?"))
{
    Console.WriteLine("""
        usage: dotnet run -c Release --project bench/Skyway.Bench -- [GROUP ...]

        Prints one GROUP.FIGURE VALUE UNIT line per figure; without a GROUP, every group runs, one
        after another in this process (about 6 minutes in all here). The groups that draw need a display:
        run them under xvfb-run -a -s "-screen 0 1920x1080x24". The times are of a 15-core machine
        with a software OpenGL (Mesa's llvmpipe) under Xvfb.

        """);
    int width = groups.Max(g => g.Name.Length);
    int needs = groups.Max(g => g.Needs.Length);
    Console.WriteLine($"  {"group".PadRight(width)}  {"needs".PadRight(needs)}  takes");
    foreach (var group in groups) Console.WriteLine($"  {group.Name.PadRight(width)}  {group.Needs.PadRight(needs)}  {group.Takes}");
    return 0;
}

// Every argument is checked before anything runs, so one misspelt name stops the whole command
// instead of failing after minutes of measuring.
var unknown = args.Where(a => groups.All(g => g.Name != a)).ToList();
if (unknown.Count > 0)
{
    Console.Error.WriteLine($"unknown group: {string.Join(", ", unknown)} (known: {string.Join(", ", groups.Select(g => g.Name))}; --help lists them)");
    return 2;
}

// Filtering the sorted list means groups run in name order whatever the argument order, and a name
// given twice runs once. An exception from a group ends the program, so later groups don't run.
foreach (var group in groups.Where(g => args.Length == 0 || args.Contains(g.Name)))
{
    long start = Stopwatch.GetTimestamp();
    group.Run(new Report(group.Name));
    Console.Error.WriteLine($"{group.Name}: took {Stopwatch.GetElapsedTime(start).TotalSeconds:0} s");
}
return 0;
