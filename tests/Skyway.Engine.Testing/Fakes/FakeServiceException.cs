namespace Skyway.Engine.Services.Fakes;

/// <summary>What a fake service throws when told to fail on every call.</summary>
public sealed class FakeServiceException(string call) : Exception($"fake service failed on {call}")
{
    public string Call { get; } = call;
}
