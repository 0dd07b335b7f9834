/*
 * Follows a name of the greatest allowed length and width through the menus, and an opponent's
 * name into a race, and checks each label that shows one. Labels gathers all labels of a scene,
 * the tests pick those showing a name, and AssertClipped checks the line settings, the card's
 * bounds and the neighbours of each.
 */
using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.content;

namespace Skyway.Game.Tests.menu;

/// <summary>Names are as long as the player typed them (25 characters at most): every label that
/// shows one keeps to one line ending in "…" inside a rectangle clear of the pictures and buttons beside it.</summary>
public sealed class NameDisplayTests
{
    /// <summary>25 of the widest capitals.</summary>
    private const string WideName = "WMWMWMWMWMWMWMWMWMWMWMWMW";

    [Fact]
    public void The_players_name_is_clipped_on_the_main_menu_the_profile_editor_and_the_versus_panel()
    {
        using var game = new MenuHost();
        // The route below passes through Multiplayer, so that mode is unlocked before the menu
        // starts.
        game.Store.SetInt("multiUnlock", 1);
        game.ReturningPlayer();
        game.Tap("EditProfile");
        game.Profile.field.ActivateInputField();
        // The name has exactly the 25 characters the field accepts, so it is stored whole and
        // labels can be found by comparing their full text; the ellipsis affects only the drawing.
        foreach (char c in WideName) game.Host.Input.AddTypedChar(c);
        game.Host.Step();
        game.Tap("CloseProfile");
        game.Tap("Play");
        game.Tap("PlayButton");
        game.Tap("Multiplayer");
        game.Tap("MultiLevel1");
        game.Host.StepSeconds(2f);

        var shown = Labels(game.Scene).Where(l => l.Text == WideName).ToList();
        // Assert.All passes on an empty list, so this first makes sure that the expected labels
        // were found.
        Assert.Superset(new HashSet<string> { "Name", "StoredName", "Text", "PlayerName" }, shown.Select(l => l.SceneObject.Name).ToHashSet());
        Assert.All(shown, AssertClipped);
        // The rival's name is drawn at random, so its label is found by object name.
        Assert.All(Labels(game.Scene).Where(l => l.SceneObject.Name == "RivalName"), AssertClipped);
    }

    [Fact]
    public void The_rivals_name_is_clipped_in_the_race()
    {
        using var race = new RaceFixture().Launch("multi:1:0");
        var names = Identities.OpponentNames.ToHashSet();
        var shown = Labels(race.Host.ActiveScene!).Where(l => names.Contains(l.Text)).ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, AssertClipped);
    }

    private static void AssertClipped(Label label)
    {
        string where = label.SceneObject.Name + " under " + label.SceneObject.Parent?.Name;
        Assert.True(label.Ellipsis && !label.Wrap, $"{where} keeps to one clipped line");
        var rect = label.Rect;
        Assert.True(rect.Height >= label.FontSize, $"{where}: one line fits its height");
        var parent = UIRect.RectOf(label.SceneObject.Parent);
        Assert.True(rect.X >= parent.X && rect.Right <= parent.Right + 0.5f, $"{where} lies inside its card");
        foreach (var sibling in label.SceneObject.Parent!.Children)
        {
            // Siblings that are inactive or have no enabled graphic draw nothing, so a name may
            // lie over them.
            if (sibling == label.SceneObject || !sibling.ActiveSelf || sibling.GetComponent<Graphic>() is not { Enabled: true }) continue;
            var other = UIRect.RectOf(sibling);
            // Strict comparisons let edges touch: a label ending at 100 beside a picture starting
            // at 100 does not overlap it.
            bool overlaps = rect.X < other.Right && other.X < rect.Right && rect.Y < other.Bottom && other.Y < rect.Bottom;
            Assert.False(overlaps, $"{where} runs over {sibling.Name}");
        }
    }

    private static List<Label> Labels(Scene scene)
    {
        var labels = new List<Label>();
        var found = new List<Label>();
        foreach (var root in scene.Roots)
        {
            found.Clear();
            // Inactive objects are included, so labels on panels that the route has already left
            // are checked too.
            root.GetComponentsInChildren(found, includeInactive: true);
            labels.AddRange(found);
        }
        return labels;
    }
}
