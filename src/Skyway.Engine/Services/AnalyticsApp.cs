namespace Skyway.Engine.Services;

/// <summary>The analytics service's application instance, obtained before collection is enabled.</summary>
public sealed record AnalyticsApp(string Name);
