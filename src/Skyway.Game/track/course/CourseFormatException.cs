namespace Skyway.Game.track.course;

/// <summary>A course file that cannot be read or breaks a rule; the message names the file and the piece.</summary>
public sealed class CourseFormatException(string message, Exception? inner = null) : Exception(message, inner);
