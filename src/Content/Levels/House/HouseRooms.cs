using System.Numerics;

namespace Vantor.Content.Levels.House;

/// <summary>
/// The hall's east and north walls with their doorways, and the two rooms behind them: the study to the east
/// (behind the locked door) and the pantry to the north (behind the boarded door).
/// </summary>
internal static class HouseRooms
{
    /// <summary>Centre of the study doorway in the hall's east wall (x 4).</summary>
    public static readonly Vector3 StudyDoorway = new(4f, 0f, 1.5f);

    /// <summary>Centre of the pantry doorway in the hall's north wall (z 4).</summary>
    public static readonly Vector3 PantryDoorway = new(2f, 0f, 4f);

    // A door prop's frame is 1.06 wide and 2.13 tall.
    const float HalfOpening = 0.53f;
    const float OpeningHeight = 2.13f;

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static void Build(HouseKit k)
    {
        var s = StudyDoorway.Z;
        k.Box("Hall East", V(3.9f, 0f, -4.1f), V(4.1f, 3f, s - HalfOpening), k.Wallpaper);
        k.Box("Hall East Past Door", V(3.9f, 0f, s + HalfOpening), V(4.1f, 3f, 4.1f), k.Wallpaper);
        k.Box("Over Study Door", V(3.9f, OpeningHeight, s - HalfOpening), V(4.1f, 3f, s + HalfOpening), k.Wallpaper);

        var p = PantryDoorway.X;
        k.Box("Hall North", V(-2.5f, 0f, 3.9f), V(p - HalfOpening, 3f, 4.1f), k.Wallpaper);
        k.Box("Hall North Past Door", V(p + HalfOpening, 0f, 3.9f), V(4.1f, 3f, 4.1f), k.Wallpaper);
        k.Box("Over Pantry Door", V(p - HalfOpening, OpeningHeight, 3.9f), V(p + HalfOpening, 3f, 4.1f), k.Wallpaper);

        k.Box("Study Floor", V(4.1f, -0.2f, -4.1f), V(8.1f, 0f, 4.1f), k.Planks);
        k.Box("Study Ceiling", V(4.1f, 3f, -4.1f), V(8.1f, 3.2f, 4.1f), k.Plaster);
        k.Box("Study East", V(7.9f, 0f, -4.1f), V(8.1f, 3f, 4.1f), k.Wallpaper);
        k.Box("Study South", V(4.1f, 0f, -4.1f), V(7.9f, 3f, -3.9f), k.Wallpaper);
        k.Box("Study North", V(4.1f, 0f, 3.9f), V(7.9f, 3f, 4.1f), k.Wallpaper);

        k.Box("Pantry Floor", V(0.3f, -0.2f, 4.1f), V(4.1f, 0f, 7.1f), k.Tiles);
        k.Box("Pantry Ceiling", V(0.3f, 3f, 4.1f), V(4.1f, 3.2f, 7.1f), k.Plaster);
        k.Box("Pantry West", V(0.3f, 0f, 4.1f), V(0.5f, 3f, 7.1f), k.Plaster);
        k.Box("Pantry East", V(3.9f, 0f, 4.1f), V(4.1f, 3f, 7.1f), k.Plaster);
        k.Box("Pantry North", V(0.5f, 0f, 6.9f), V(3.9f, 3f, 7.1f), k.Plaster);
    }
}
