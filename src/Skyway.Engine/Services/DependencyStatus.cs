namespace Skyway.Engine.Services;

/// <summary>Result of the analytics dependency check; only <see cref="Available"/> (0) lets collection be enabled.</summary>
public enum DependencyStatus
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableMissing = 2,
    UnavailableOther = 3,
}
