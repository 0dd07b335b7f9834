/*
 * Loads each course scene in turn in one headless host, steps it and checks that the camera moves,
 * that there is enough to draw and that the skybox matches the course's theme. Scene rebuilds the
 * scene name from a catalogue entry, which ties a loaded scene back to its course.
 */
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Game.track.course;

namespace Skyway.Game.Tests.scenes;

public class CourseScenesTests
{
    [Fact]
    public void Every_course_has_a_scene_that_shows_it_in_its_theme_and_flies_the_camera_along_it()
    {
        using var host = new HeadlessHost(new HostOptions { RethrowErrors = true });
        GameSetup.Configure(host);
        var names = host.Catalogue.Names.Where(n => n.StartsWith("Course:", StringComparison.Ordinal)).ToArray();
        Assert.Equal(61, names.Length);
        foreach (var name in names)
        {
            host.LoadSceneNow(name);
            var registry = RenderRegistry.Of(host.ActiveScene!);
            var camera = registry.MainCamera!.Transform;
            var start = camera.Position;
            host.Step(150);
            Assert.True((camera.Position - start).Length() > 5f, $"{name}: the camera stayed put");
            Assert.True(registry.Renderers.Length > 10, $"{name}: nothing to see");
            // Single throws unless exactly one course maps to this name, so a missing or doubled
            // course also fails here.
            var theme = CourseCatalogue.Shipped.All.Single(c => name == Scene(c)).Theme;
            Assert.Equal(ThemeLook.Of(theme).Skybox, RenderSettings.Of(host.ActiveScene!).Skybox);
        }
    }

    /// <summary>
    /// Must match the names registered in the host: career mode 2, level 7 gives Course:career:2:7.
    /// </summary>
    private static string Scene(Course c) => c.Play switch
    {
        "career" => $"Course:career:{c.Mode}:{c.Level}",
        "multi" => $"Course:multi:{c.Level}",
        _ => "Course:free",
    };
}
