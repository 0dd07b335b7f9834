/*
 * Opens the game with an EditFile option and checks that the editor scene runs and EditorStart
 * hands over that path unchanged, blank included.
 */
using Skyway.Game.editor;
using Skyway.Game.state;

namespace Skyway.Game.Tests.editor;

public sealed class EditorStartTests
{
    [Fact]
    public void Edit_file_opens_the_editor_scene_with_the_file_to_open()
    {
        using var host = TestGame.Start(1);
        // An empty scene stands in only if none is registered, since a second registration isn't
        // wanted.
        if (!host.Catalogue.Contains(SceneNames.Editor)) host.Catalogue.Register(SceneNames.Editor, _ => { });
        GameSetup.Open(host, new StartOptions { EditFile = "/tmp/some course.json" });
        Assert.Equal(SceneNames.Editor, host.ActiveScene!.Name);
        Assert.Equal("/tmp/some course.json", EditorStart.Of(host).File);
    }
}
