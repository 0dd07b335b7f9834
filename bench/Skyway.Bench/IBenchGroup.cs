namespace Skyway.Bench;

/// <summary>One group of figures: <c>dotnet run -c Release --project bench/Skyway.Bench -- GROUP</c>.</summary>
public interface IBenchGroup
{
    /// <summary>The group name of the command line, for example "engine".</summary>
    string Name { get; }

    /// <summary>Measures and reports each figure through <paramref name="report"/>.</summary>
    void Run(Report report);
}
