using Vantor.Platform;

namespace Vantor;

/// <summary>The coin balance, the coins each level pays and the price of each character; one store lives across scenes.</summary>
public sealed class StoreScriptHandler : Behaviour
{
    public static StoreScriptHandler? storeScript { get; private set; }

    /// <summary>The balance as last read or written.</summary>
    [NotAuthored] public int totalEarnedCoins;

    /// <summary>Coins paid for completing each level, by level index.</summary>
    public List<int> rewardPerLevels = new();

    /// <summary>Price of each character, by character number.</summary>
    public List<int> costOfProduct = new();

    protected override void OnCreate()
    {
        if (storeScript != null && storeScript != this)
        {
            Destroy(Object);
            return;
        }
        storeScript = this;
        KeepAcrossScenes(Object);
    }

    protected override void OnRemoved()
    {
        if (storeScript == this) storeScript = null;
    }

    public int getTotalEarnedCoins()
    {
        totalEarnedCoins = LevelPrefs.Get(LevelPrefs.TotalCoinsEarned);
        return totalEarnedCoins;
    }

    public void setTotalEarnedCoins(int coins)
    {
        totalEarnedCoins = coins;
        LevelPrefs.Set(LevelPrefs.TotalCoinsEarned, coins);
    }

    /// <summary>Coins for level <paramref name="index"/>; a level without an entry pays nothing (logged).</summary>
    public int getRewardOfLevel(int index) => Entry(rewardPerLevels, index, "reward");

    /// <summary>Price of character <paramref name="index"/>; one without an entry cannot be bought (logged, int.MaxValue).</summary>
    public int returnCostOfProduct(int index)
    {
        if (index >= 0 && index < costOfProduct.Count) return costOfProduct[index];
        Debug.LogError($"[Store] There is no price for character {index}.");
        return int.MaxValue;
    }

    /// <summary>Whether the balance covers character <paramref name="index"/>; takes nothing away.</summary>
    public bool buyCurrentProduct(int index) => getTotalEarnedCoins() >= returnCostOfProduct(index);

    /// <summary>Grants the starting coins once per install.</summary>
    public void firstTimeComing(int amount)
    {
        if (LevelPrefs.Get(LevelPrefs.FirstTimeComing) != 0) return;
        LevelPrefs.Set(LevelPrefs.FirstTimeComing, 1);
        setTotalEarnedCoins(amount);
    }

    static int Entry(List<int> list, int index, string what)
    {
        if (index >= 0 && index < list.Count) return list[index];
        Debug.LogError($"[Store] There is no {what} for level {index}.");
        return 0;
    }
}
