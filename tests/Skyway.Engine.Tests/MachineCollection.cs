namespace Skyway.Engine.Tests;

/// <summary>Tests that start programs (chattr, mount, an opener) or hold the data folder's lock run
/// apart from the rest: a program started by one test carries the process's open files for a moment,
/// locks included, and a mount is the whole machine's.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MachineCollection
{
    public const string Name = "the machine's files and programs";
}
