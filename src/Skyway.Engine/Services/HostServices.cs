namespace Skyway.Engine.Services;

/// <summary>The platform services of the host, set up at start-up and replaceable in tests.</summary>
public sealed class HostServices
{
}
