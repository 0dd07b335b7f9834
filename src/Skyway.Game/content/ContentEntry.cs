namespace Skyway.Game.content;

/// <summary>One item of the library for a listing: its kind ("car", "piece", "texture", "picture",
/// "sound", "mesh"), its name and the object itself.</summary>
public readonly record struct ContentEntry(string Kind, string Name, object Item);
