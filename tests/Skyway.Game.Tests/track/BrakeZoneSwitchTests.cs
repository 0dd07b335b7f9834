/*
 * Checks two components that switch a group of brake zones on or off according to the number in
 * LevelSelection.multilvlno. StartRace builds a small scene around the component under test and
 * steps it once, after which the tests read the zones' own active flag. The level number is static
 * and shared by the process, so it has to be written before StartRace, and each test resets it in
 * a finally block.
 */
using Skyway.Engine.Core;
using Skyway.Game.selection;
using Skyway.Game.track;

namespace Skyway.Game.Tests.track;

[Collection(ProcessWideCollection.Name)]
public class BrakeZoneSwitchTests
{
    /// <summary>Every level and both starting states of the zones: only level 9 switches the
    /// <c>levelfivebrakezone</c> zones off and only level 8 switches the <c>levelsixbrake</c> ones on.</summary>
    [Theory]
    [InlineData(typeof(levelfivebrakezone), 9, false)]
    [InlineData(typeof(levelsixbrake), 8, true)]
    public void A_switch_acts_on_its_one_level_and_leaves_every_other_as_the_scene_has_it(Type type, int itsLevel, bool itsState)
    {
        try
        {
            for (int level = 0; level <= 10; level++)
                foreach (bool sceneState in new[] { true, false })
                {
                    LevelSelection.multilvlno = level;
                    var zones = StartRace(type, sceneState);
                    // For levelfivebrakezone this is false at level 9 whatever the scene had, and
                    // at level 8 simply sceneState.
                    bool expected = level == itsLevel ? itsState : sceneState;
                    Assert.True(zones.ActiveSelf == expected, $"{type.Name}, level {level}, zones {(sceneState ? "on" : "off")} in the scene");
                }
        }
        finally { HeadlessHost.ResetProcessWide(); }
    }

    [Theory]
    [InlineData(typeof(levelfivebrakezone), 9, true)]
    [InlineData(typeof(levelsixbrake), 8, false)]
    public void A_switch_acts_once_when_the_race_starts(Type type, int itsLevel, bool sceneState)
    {
        try
        {
            // Level 1 belongs to neither switch, so the start changes nothing; a later reaction to
            // itsLevel would flip the zones and show.
            LevelSelection.multilvlno = 1;
            var zones = StartRace(type, sceneState);
            LevelSelection.multilvlno = itsLevel;
            // Switching the section off and on gives a component that acts on enabling, or in
            // every frame, its chance to betray itself.
            zones.Host.ActiveScene!.Find("section")!.SetActive(false);
            zones.Host.ActiveScene!.FindAnywhere("section")!.SetActive(true);
            ((HeadlessHost)zones.Host).Step(3);
            Assert.Equal(sceneState, zones.ActiveSelf);
        }
        finally { HeadlessHost.ResetProcessWide(); }
    }

    private static SceneObject StartRace(Type type, bool zonesOn)
    {
        SceneObject zones = null!;
        var host = TestHost.Loaded(scene =>
        {
            var section = scene.CreateObject("section");
            zones = section.CreateChild("zones");
            zones.SetActive(zonesOn);
            var add = typeof(SceneObject).GetMethod(nameof(SceneObject.AddComponent))!.MakeGenericMethod(type);
            var field = type.GetField("brake_zone")!;
            field.SetValue(add.Invoke(section, null), zones);
        });
        host.Step();
        return zones;
    }
}
