using Skyway.Engine.Core;

namespace Skyway.Game.editor;

/// <summary>What the editor scene opens with when the program starts in it (<c>--edit FILE</c>).</summary>
public sealed class EditorStart
{
    public static EditorStart Of(GameHost host) => host.State.Get<EditorStart>();

    /// <summary>The course file to open (a full path, as the command line gave it); null for MY COURSES.</summary>
    public string? File { get; set; }
}
