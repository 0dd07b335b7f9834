using System.Globalization;

namespace Skyway.Bench;

/// <summary>Prints one <c>GROUP.FIGURE VALUE UNIT</c> line per figure.</summary>
public sealed class Report(string group)
{
    public void Figure(string name, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{group}.{name} {value:0.####} {unit}"));
}
