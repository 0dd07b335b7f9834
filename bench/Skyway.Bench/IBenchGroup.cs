namespace Skyway.Bench;

/// <summary>One group of figures: <c>dotnet run -c Release --project bench/Skyway.Bench -- GROUP</c>.</summary>
public interface IBenchGroup
{
    /// <summary>The group name of the command line, for example "engine"; no two groups share one.</summary>
    string Name { get; }

    /// <summary>What the group needs beyond the build, for <c>--help</c>; a group that needs a display
    /// and finds none reports its headless figures only, or nothing.</summary>
    string Needs => "nothing";

    /// <summary>About how long the group runs, for <c>--help</c>.</summary>
    string Takes { get; }

    /// <summary>Measures and reports each figure through <paramref name="report"/>.</summary>
    void Run(Report report);
}
