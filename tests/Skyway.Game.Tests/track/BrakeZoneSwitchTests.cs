/*
 * Runs small race scenes to check when the two brake-zone switches turn their zones on or off.
 * StartRace sets the static multiplayer level, loads a scene holding one section with the switch
 * and its zones, and steps one frame, so both tests receive the zones after the switch has had its
 * start.
 */
using Skyway.Engine.Core;
using Skyway.Game.selection;
using Skyway.Game.track;

namespace Skyway.Game.Tests.track;

public class BrakeZoneSwitchTests
{
    /// <summary>Every level and both starting states of the zones: only level 9 switches the
    /// <c>levelfivebrakezone</c> zones off and only level 8 switches the <c>levelsixbrake</c> ones on.</summary>
    [Theory]
    [InlineData(typeof(levelfivebrakezone), 9, false)]
    [InlineData(typeof(levelsixbrake), 8, true)]
    public void A_switch_acts_on_its_one_level_and_leaves_every_other_as_the_scene_has_it(Type type, int itsLevel, bool itsState)
    {
        for (int level = 0; level <= 10; level++)
            foreach (bool sceneState in new[] { true, false })
            {
                var zones = StartRace(type, sceneState, level);
                bool expected = level == itsLevel ? itsState : sceneState;
                Assert.True(zones.ActiveSelf == expected, $"{type.Name}, level {level}, zones {(sceneState ? "on" : "off")} in the scene");
            }
    }

    /// <summary>
    /// Each sceneState is the opposite of what the switch would set on its own level, so a late
    /// action would show as a change.
    /// </summary>
    [Theory]
    [InlineData(typeof(levelfivebrakezone), 9, true)]
    [InlineData(typeof(levelsixbrake), 8, false)]
    public void A_switch_acts_once_when_the_race_starts(Type type, int itsLevel, bool sceneState)
    {
        // Level 1 belongs to neither switch, so the start leaves the zones alone. Only afterwards
        // does the level become the switch's own, and turning the section off and on gives it a
        // chance to act again.
        var zones = StartRace(type, sceneState, multiLevel: 1);
        LevelSelection.multilvlno = itsLevel;
        zones.Host.ActiveScene!.Find("section")!.SetActive(false);
        zones.Host.ActiveScene!.FindAnywhere("section")!.SetActive(true);
        ((HeadlessHost)zones.Host).Step(3);
        Assert.Equal(sceneState, zones.ActiveSelf);
    }

    /// <summary>A race scene of one section with <paramref name="type"/>'s switch, in a game that has
    /// chosen multiplayer level <paramref name="multiLevel"/>.</summary>
    private static SceneObject StartRace(Type type, bool zonesOn, int multiLevel)
    {
        SceneObject zones = null!;
        void Build(Scene scene)
        {
            var section = scene.CreateObject("section");
            zones = section.CreateChild("zones");
            zones.SetActive(zonesOn);
            // The type is known only at run time, so the generic AddComponent is closed over it by
            // reflection.
            var add = typeof(SceneObject).GetMethod(nameof(SceneObject.AddComponent))!.MakeGenericMethod(type);
            var field = type.GetField("brake_zone")!;
            field.SetValue(add.Invoke(section, null), zones);
        }
        var host = TestHost.With(("Test", Build));
        // The level has to be set before the load and the first step, since the switch acts at the
        // start.
        LevelSelection.multilvlno = multiLevel;
        host.LoadSceneNow("Test");
        host.Step();
        return zones;
    }
}
