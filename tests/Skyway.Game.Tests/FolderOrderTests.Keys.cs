using System.Text.RegularExpressions;

namespace Skyway.Game.Tests;

public sealed partial class FolderOrderTests
{
    private const string StoreKeys = "PrefKeys";

    /// <summary>The store's keys are state/'s own: every other file reads and writes the store through
    /// its typed views (progress, profile, selection, the sound switches). The compiler cannot hold
    /// this line, an internal class being open to the whole game, so the sources are read for it.</summary>
    [Fact]
    public void No_source_outside_state_names_the_store_s_keys()
    {
        string state = Path.Combine(RepoRoot, "src", "Skyway.Game", "state") + Path.DirectorySeparatorChar;
        var wrong = new List<string>();
        foreach (string tree in new[] { "src", "bench", "tools" })
            foreach (string file in Directory.EnumerateFiles(Path.Combine(RepoRoot, tree), "*.cs", SearchOption.AllDirectories))
            {
                if (file.StartsWith(state, StringComparison.Ordinal) || IsBuildOutput(file)) continue;
                string[] lines = File.ReadAllLines(file);
                for (int i = 0; i < lines.Length; i++)
                    if (StoreKeysName().IsMatch(lines[i])) wrong.Add($"{Path.GetRelativePath(RepoRoot, file)}:{i + 1}: {lines[i].Trim()}");
            }
        Assert.True(wrong.Count == 0, $"{StoreKeys} named outside state/:\n" + string.Join("\n", wrong));
    }

    private static bool IsBuildOutput(string file)
    {
        string sep = Path.DirectorySeparatorChar.ToString();
        return file.Contains(sep + "bin" + sep, StringComparison.Ordinal) || file.Contains(sep + "obj" + sep, StringComparison.Ordinal);
    }

    [GeneratedRegex(@"\bPrefKeys\b")]
    private static partial Regex StoreKeysName();
}
