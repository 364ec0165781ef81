using System.Numerics;
using Vantor.Content.Levels.House;
using Vantor.Platform;

namespace Vantor.Content.Levels;

/// <summary>
/// The levels of the gameplay scene, in the house: the level objects (inactive until the level flow switches
/// one on) with their objectives, exits and, at night, the countdown, and the player's start in each.
/// </summary>
internal static class GameplayLevels
{
    /// <summary>Seconds on the night level's clock.</summary>
    public const float NightSeconds = 150f;

    /// <summary>The levels' names, as the loading card and the saved-games list show them.</summary>
    public const string DayName = "Level 1 - The House", NightName = "Level 2 - The House at Night";

    public static void Build(GamePlayScript flow, SceneObject house, TimerScript countdown)
    {
        var lighting = house.Scene!.GetRoots().Select(r => r.Get<SceneLighting>()).First(l => l != null)!;

        var day = Level(DayName, "Find a way out of the house.",
            ["Look around the upper floor, then find a way down.", "The basement: the far wall has a door."]);
        HouseExit.Build(day.Object);

        var night = Level(NightName, "Get out before the clock runs out.",
            ["The lights are out. Look around the upper floor with the torch up.", "The basement door, before time runs out."]);
        HouseExit.Build(night.Object);
        countdown.time = NightSeconds;
        night.timerScript = countdown;
        var dark = night.Object.Add<NightHouse>();
        dark.House = house;
        dark.Lighting = lighting!;

        foreach (var level in new[] { day, night })
        {
            flow.Levels.Add(level.Object);
            var spawn = new SceneObject("Spawn " + level.Object.Name);
            spawn.Transform.Position = HouseLevel.Spawn;
            flow.spawnPoints.Add(spawn);
        }
    }

    static LevelModel_Handler Level(string name, string objective, List<string> steps)
    {
        var level = new SceneObject(name);
        var model = level.Add<LevelModel_Handler>();
        model.primaryObjective = objective;
        model.secondaryObjectives = steps;
        level.SetActive(false);
        return model;
    }
}
