namespace Skyway.Engine.Tests;

/// <summary>The process-wide collection runs apart from the engine's other tests, which run in parallel.</summary>
[CollectionDefinition(ProcessWideCollection.Name, DisableParallelization = true)]
public sealed class ProcessWideCollectionDefinition;
