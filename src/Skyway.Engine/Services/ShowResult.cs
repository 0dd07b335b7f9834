namespace Skyway.Engine.Services;

/// <summary>How a placement video ended.</summary>
public enum ShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
