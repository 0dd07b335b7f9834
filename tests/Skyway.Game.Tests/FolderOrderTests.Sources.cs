using System.Text.RegularExpressions;

namespace Skyway.Game.Tests;

// Lines the compiler cannot hold, an internal member being open to the whole game: the sources are read for them.
public sealed partial class FolderOrderTests
{
    /// <summary>The store's keys are state/'s own: every other file reads and writes the store through
    /// its typed views (progress, profile, selection, the sound switches).</summary>
    [Fact]
    public void No_source_outside_state_names_the_store_s_keys()
    {
        string state = Path.Combine(RepoRoot, "src", "Skyway.Game", "state");
        var wrong = Offending(["src", "bench", "tools"], [state], StoreKeysName());
        Assert.True(wrong.Count == 0, "PrefKeys named outside state/:\n" + string.Join("\n", wrong));
    }

    /// <summary>Screens are laid out with the widget kit in the palette's colours: no folder but ui/
    /// adds a widget by hand or writes a colour of its own (content/ paints the generated pictures
    /// and models, which are not screens).</summary>
    [Fact]
    public void Only_the_kit_builds_widgets_and_only_the_palette_names_screen_colours()
    {
        string game = Path.Combine(RepoRoot, "src", "Skyway.Game");
        var wrong = Offending([Path.Combine("src", "Skyway.Game")], [Path.Combine(game, "ui"), Path.Combine(game, "content")], WidgetOrColour());
        Assert.True(wrong.Count == 0, "widgets or colours outside the kit:\n" + string.Join("\n", wrong));
    }

    /// <summary>Each line matching <paramref name="pattern"/> in the C# files under <paramref name="trees"/>
    /// (folders of the repository) outside <paramref name="allowed"/> and the build output.</summary>
    private static List<string> Offending(string[] trees, string[] allowed, Regex pattern)
    {
        var wrong = new List<string>();
        foreach (string tree in trees)
            foreach (string file in Directory.EnumerateFiles(Path.Combine(RepoRoot, tree), "*.cs", SearchOption.AllDirectories))
            {
                if (allowed.Any(a => file.StartsWith(a + Path.DirectorySeparatorChar, StringComparison.Ordinal)) || IsBuildOutput(file)) continue;
                string[] lines = File.ReadAllLines(file);
                for (int i = 0; i < lines.Length; i++)
                    if (pattern.IsMatch(lines[i])) wrong.Add($"{Path.GetRelativePath(RepoRoot, file)}:{i + 1}: {lines[i].Trim()}");
            }
        return wrong;
    }

    private static bool IsBuildOutput(string file)
    {
        string sep = Path.DirectorySeparatorChar.ToString();
        return file.Contains(sep + "bin" + sep, StringComparison.Ordinal) || file.Contains(sep + "obj" + sep, StringComparison.Ordinal);
    }

    [GeneratedRegex(@"\bPrefKeys\b")]
    private static partial Regex StoreKeysName();

    [GeneratedRegex(@"AddComponent<(Canvas|UIRect|Image|Label|Button|Slider|InputField)>|new Vector4\(|Vector4\.(One|Zero)\b|Vector4 \w+ = new\(")]
    private static partial Regex WidgetOrColour();
}
