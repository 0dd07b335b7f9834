namespace Skyway.Engine.Storage;

/// <summary>Renames a damaged <paramref name="from"/> to <paramref name="to"/>, never replacing
/// and never copying: null when done or when <paramref name="to"/> is taken (<paramref name="taken"/>),
/// else why it cannot be done.</summary>
public delegate string? RenameAside(string from, string to, out bool taken);
