namespace Skyway.Engine.Core;

/// <summary>
/// Marks a static field as a process-wide value: it survives scene loads, is never saved, and
/// <see cref="ProcessWide.ResetAll"/> puts it back to 0, false or null, as a restart of the game would.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ProcessWideAttribute : Attribute;
