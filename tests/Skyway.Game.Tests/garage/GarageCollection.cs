namespace Skyway.Game.Tests.garage;

/// <summary>The garage's handle and video flag are process-wide, so its tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GarageCollection
{
    public const string Name = "garage";
}
