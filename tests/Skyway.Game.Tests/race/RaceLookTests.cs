/*
 * Compares how a race looks with how the flyover scene of the same course looks. Each case
 * launches the race through a fixture, then loads the flyover in a host of its own, and LookOf
 * reduces either scene to a Look. The fields are then compared one by one, so a failure names the
 * part that differs.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Game.race;

namespace Skyway.Game.Tests.race;

public sealed class RaceLookTests
{
    /// <summary>
    /// Holds plain values, so a Look stays usable after its game is disposed. Record equality would
    /// compare the Mountains arrays by reference, which is why the test asserts field by field.
    /// </summary>
    private sealed record Look(SkyboxKind Sky, Color Ambient, Color Fog, float FogDensity, Vector3 Sun, Vector3 SunDirection, string[] Mountains);

    // One course of each theme, a multiplayer course and the park: the race must show each as its flyover does.
    [Theory]
    [InlineData("career:1:8", "Course:career:1:8")]
    [InlineData("career:2:3", "Course:career:2:3")]
    [InlineData("career:3:8", "Course:career:3:8")]
    [InlineData("career:4:6", "Course:career:4:6")]
    [InlineData("career:5:10", "Course:career:5:10")]
    [InlineData("multi:5:0", "Course:multi:5")]
    [InlineData("free", "Course:free")]
    public void A_race_shows_its_course_in_the_light_and_air_of_its_flyover(string race, string flyover)
    {
        Look raced;
        using (var game = new RaceFixture().Launch(race)) raced = LookOf(game.Host.ActiveScene!);
        Look flown;
        using (var host = TestGame.Start(1))
        {
            host.LoadSceneNow(flyover);
            flown = LookOf(host.ActiveScene!);
        }

        Assert.Equal(flown.Sky, raced.Sky);
        Assert.Equal(flown.Ambient, raced.Ambient);
        Assert.Equal(flown.Fog, raced.Fog);
        Assert.Equal(flown.FogDensity, raced.FogDensity);
        Assert.True(Vector3.Distance(flown.Sun, raced.Sun) < 1e-4f, $"sun {raced.Sun} in the race, {flown.Sun} over the course");
        Assert.True(Vector3.Distance(flown.SunDirection, raced.SunDirection) < 1e-4f, "the sun stands elsewhere");
        // The direction has length 1, so Y below -0.5 means the light falls more than 30 degrees
        // below the horizontal. Two equally wrong suns would pass the comparisons above but not
        // this.
        Assert.True(raced.SunDirection.Y < -0.5f, "the sun shines up from below the course");
        Assert.Equal(flown.Mountains, raced.Mountains);
    }

    private static Look LookOf(Scene scene)
    {
        var settings = RenderSettings.Of(scene);
        // The first registered light is taken as the sun, so the scene must have at least one.
        var sun = RenderRegistry.Of(scene).Lights[0];
        var mountains = new List<SceneObject>();
        scene.FindAllWithTag(GamePlayManager.RetextureTag, mountains);
        // Hidden mountains are left out, and the names are sorted so that the order in which a
        // scene lists its objects does not matter.
        string[] textures = [.. mountains.Where(m => m.ActiveInHierarchy).Select(m => m.GetComponent<MeshRenderer>()!.Material!.MainTexture?.Name ?? "none").Order()];
        var c = sun.Color;
        // Colour times intensity is compared, so a dim white light and a bright grey one count as
        // equal when they give the same light.
        return new Look(settings.Skybox, settings.AmbientColor, settings.FogColor, settings.FogDensity,
            new Vector3(c.R, c.G, c.B) * sun.Intensity, Vector3.Normalize(sun.Direction), textures);
    }
}
