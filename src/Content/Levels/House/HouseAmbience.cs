using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>
/// Two ambiences: wind in the house above ground (hall, corridor and the upper tower, two volumes with the
/// same loop) and a low drone in the flooded basement and the bottom of the tower.
/// </summary>
internal static class HouseAmbience
{
    public const string HouseLoop = "ambience/wind";
    public const string BasementLoop = "ambience/drone_1";

    public static void Build(HouseKit k)
    {
        Zone(k, "ambience-house-hall", "House Ambience Hall", new Vector3(-3.9f, 0f, -3.9f), new Vector3(3.9f, 3f, 3.9f), HouseLoop, 0.6f);
        Zone(k, "ambience-house-upstairs", "House Ambience Upstairs", new Vector3(-7.9f, 2.6f, 3.9f), new Vector3(-0.1f, 9.5f, 19.9f), HouseLoop, 0.6f);
        Zone(k, "ambience-basement", "Basement Ambience", new Vector3(-7.9f, -5f, 12.1f), new Vector3(-0.1f, 2.5f, 27.9f), BasementLoop, 0.9f);
    }

    static void Zone(HouseKit k, string saveKey, string name, Vector3 min, Vector3 max, string loop, float volume)
    {
        var zone = LevelSaveables.Mark(HouseScares.Volume(k, name, (min + max) / 2f, max - min).Add<AmbienceZone>(), saveKey);
        zone.Ambience = Resources.Load<AudioClip>(loop);
        zone.TargetVolume = volume;
        zone.FadeSpeed = 0.4f;
    }
}
