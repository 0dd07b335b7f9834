using Skyway.Engine.Core;

namespace Skyway.Game.editing;

/// <summary>
/// What the editor keeps while the game runs, across scene loads: the course being edited and its
/// file, the camera and the pick. A test drive leaves the editor scene and comes back to this, so the
/// player finds the editor as it was.
/// </summary>
public sealed class EditorSession
{
    public static EditorSession Of(GameHost host) => host.State.Get<EditorSession>();

    /// <summary>The course open in the editor, with its undo history; null on MY COURSES.</summary>
    public editor.CourseEditor? Editor { get; set; }

    /// <summary>The file the course was opened from or last saved to; null for one never saved.</summary>
    public string? Path { get; set; }

    /// <summary>True when the course changed since it was saved.</summary>
    public bool Unsaved { get; set; }

    /// <summary>The camera to come back to; null for a fresh view.</summary>
    public EditorView? View { get; set; }

    public int Selected { get; set; } = -1;

    /// <summary>Set by a test drive: the editor comes back from the race as it was.</summary>
    public bool Driving { get; set; }
}
