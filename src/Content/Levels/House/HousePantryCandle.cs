using System.Numerics;
using Vantor.Content.Player;
using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>A whole candle on a board along the pantry's north wall, to be lit from the inventory.</summary>
internal static class HousePantryCandle
{
    public static InteractiveItem Candle { get; private set; } = null!;

    public static void Build(HouseKit k)
    {
        const float boardTop = 0.85f;
        k.Box("Pantry Board", new Vector3(1.2f, boardTop - 0.04f, 6.55f), new Vector3(2.6f, boardTop, 6.9f), k.CrateWood);
        Candle = HousePickups.Item("props/candle", k.Root.Transform, new Vector3(1.9f, boardTop, 6.72f), PlayerArms.CandleItem, "Candle");
        Candle.CustomValue = "100";
    }
}
