namespace Skyway.Engine.Services;

/// <summary>Why a rewarded video failed to load, in the network's words.</summary>
public sealed class AdFailedEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}
