namespace Skyway.Game.Tests;

/// <summary>Tests that set process-wide values run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideCollection
{
    public const string Name = "process-wide values";
}
