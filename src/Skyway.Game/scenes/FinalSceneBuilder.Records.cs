using Skyway.Game.race;

namespace Skyway.Game.scenes;

// The race's records: its clock, splits, ghost and the win panel's times.
public sealed partial class FinalSceneBuilder
{
    private static void BuildRecords(GamePlayManager race)
    {
        var records = race.SceneObject.AddComponent<RaceRecords>();
        records.race = race;
    }
}
