/*
 * Uses reflection to check that static game values are marked as process-wide and return to their
 * defaults on ProcessValues.Reset. Each row names a type below Skyway.Game and its fields,
 * separated by spaces, so a renamed field fails here until its row is changed.
 */
using System.Reflection;
using Skyway.Engine.Core;
using Skyway.Game.state;

namespace Skyway.Game.Tests.state;

[Collection(ProcessWideCollection.Name)]
public sealed class ProcessValuesTests
{
    [Theory]
    [InlineData("selection.LevelSelection", "modeValue mode1lvlno mode2lvlno mode3lvlno mode4lvlno mode5lvlno multilvlno multiaicar_no video_for_mode2 video_for_mode3 video_for_mode4 video_for_mode5")]
    [InlineData("race.GamePlayManager", "instance isLevelComplete isLevelFailed checkpointTransform homeclickonLoading car1gpreward car2gpreward car3gpreward car4gpreward car5gpreward car6gpreward")]
    [InlineData("race.CompleteFail", "lerpBoolf lerpBoolfinish resetlerpBoolf")]
    [InlineData("race.Game_Timer", "isGameStarted carrier_unlock")]
    [InlineData("menu.ProfileScript", "instance saveMultiPlayerProfileValues")]
    [InlineData("menu.MainMenu", "instance adsinit")]
    [InlineData("garage.VehicleSelection", "instance showrewardedvideobool")]
    [InlineData("services.AllAdsSettings", "Instance")]
    public void A_restart_resets_every_process_wide_value(string owner, string names)
    {
        var type = typeof(ProcessValues).Assembly.GetType("Skyway.Game." + owner, throwOnError: true)!;
        foreach (string name in names.Split(' '))
        {
            // Only public static fields are found; a property or a private field gives null and
            // fails the next assertion.
            var field = type.GetField(name, BindingFlags.Public | BindingFlags.Static);
            Assert.True(field is not null && field.IsDefined(typeof(ProcessWideAttribute)), $"{owner}.{name} is no process-wide value");
            // Integers are set to 7 and booleans to true, values that differ from the expected 0
            // and false. Fields of other types give null here: their mark is checked, but their
            // reset is not.
            var changed = field!.FieldType == typeof(int) ? 7 : field.FieldType == typeof(bool) ? true : (object?)null;
            if (changed is null) continue;
            field.SetValue(null, changed);
            ProcessValues.Reset();
            Assert.Equal(field.FieldType == typeof(int) ? 0 : false, field.GetValue(null));
        }
    }
}
