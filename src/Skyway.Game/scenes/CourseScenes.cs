/*
 * Offers 61 named scenes, one for each shipped course: 50 career, 10 multiplayer and the free one.
 * Enumerating Scenes yields names with deferred build actions, so a course is fetched from the
 * catalogue when its action runs. Build then places the course, applies the sky, air and sun of
 * its theme, and sets up a camera that gets the racing line to fly along.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Game.track;
using Skyway.Game.track.course;

namespace Skyway.Game.scenes;

/// <summary>
/// A scene per course for looking at it: "Course:career:M:L", "Course:multi:L" and "Course:free".
/// The course is placed as the race places it, in its theme's sky, light, fog and weather, and
/// the camera flies along the racing line.
/// </summary>
public sealed class CourseScenes : ISceneFamily
{
    public IEnumerable<(string Name, Action<Scene> Build)> Scenes
    {
        get
        {
            for (int m = 1; m <= 5; m++)
                for (int l = 1; l <= 10; l++)
                {
                    // The lambda runs after the loop has moved on, so it captures these copies.
                    // With m and l themselves, a build run after the enumeration would ask for
                    // mode 6, level 11.
                    int mode = m, level = l;
                    yield return ($"Course:career:{m}:{l}", scene => Build(scene, CourseCatalogue.Shipped.Career(mode, level)));
                }
            for (int l = 1; l <= 10; l++)
            {
                int level = l;
                yield return ($"Course:multi:{l}", scene => Build(scene, CourseCatalogue.Shipped.Multi(level)));
            }
            yield return ("Course:free", scene => Build(scene, CourseCatalogue.Shipped.Free));
        }
    }

    private static void Build(Scene scene, Course course)
    {
        var template = CourseBuilder.Build(scene, course);
        // What is shown is an instantiated copy of the template, placed at the origin and switched
        // on explicitly.
        scene.Instantiate(template, Vector3.Zero, Quaternion.Identity).SetActive(true);

        var look = ThemeLook.Of(course.Theme);
        var settings = RenderSettings.Of(scene);
        settings.Skybox = look.Skybox;
        look.ApplyAir(settings);

        var sun = scene.CreateObject("Directional Light");
        sun.Transform.Rotation = Transform.FromEuler(ThemeLook.SunAngles);
        var light = sun.AddComponent<Light>();
        light.Intensity = look.LightIntensity;
        light.Color = look.LightColor;

        var rig = scene.CreateObject("Main Camera");
        rig.Tag = Camera.MainCameraTag;
        // The view opens at the course's own camera start, before the flyover takes the rig along
        // the line.
        rig.Transform.SetPositionAndRotation(course.Start.Camera.Position, course.Start.Camera.Orientation);
        rig.AddComponent<Camera>().FarClip = ThemeLook.ViewDistance;
        rig.AddComponent<CourseFlyover>().line = course.RacingLine;
        look.AddCameraWeather(rig, "Weather");
    }
}
