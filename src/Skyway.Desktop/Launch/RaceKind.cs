namespace Skyway.Desktop.Launch;

/// <summary>The play type of a race started from the command line.</summary>
public enum RaceKind
{
    Free,
    Career,
    Multi,
}
