/*
 * Steps through a list of characters by index and lets the player buy or pick the one on show.
 * leftRightState moves the index, delayedLeftRightState sets the arrows for it, and
 * checkUnlockedState then chooses between the price and buy objects and the select object.
 * Ownership is a saved LevelPrefs flag per character number. The balance and prices come from
 * StoreScriptHandler, and a pick is saved before the main menu is asked for the level page.
 */
using Vantor.Platform;

namespace Vantor;

/// <summary>The character page: browse the characters, buy one with coins, or pick an owned one and go on to the levels.</summary>
public sealed class SelectionStoreHandler : Behaviour
{
    /// <summary>One display object per character; index = character number.</summary>
    public List<SceneObject> objectSelected = new();
    [NotAuthored] public int currentSelected;

    /// <summary>The page's camera, on while the page is open; optional.</summary>
    public SceneObject? cameraLookingAtPlayer;

    public SceneObject leftButton = null!;
    public SceneObject rightButton = null!;
    public SceneObject selectPlayer = null!;
    public SceneObject buyPlayer = null!;
    public SceneObject costOfPlayer = null!;
    public SceneObject notEnoughCoins = null!;
    public Text costOfPlayerText = null!;

    /// <summary>The balance after the last purchase.</summary>
    [NotAuthored] public int temp;

    protected override void OnEnabled()
    {
        if (cameraLookingAtPlayer != null) cameraLookingAtPlayer.SetActive(true);
    }

    protected override void OnDisabled()
    {
        if (cameraLookingAtPlayer != null) cameraLookingAtPlayer.SetActive(false);
    }

    protected override void OnStart()
    {
        // Character 0 is granted free, and only while its flag is still 0, so later starts write
        // nothing.
        if (LevelPrefs.Get(LevelPrefs.UnlockedPlayer + "0") == 0) LevelPrefs.Set(LevelPrefs.UnlockedPlayer + "0", 1);
        delayedLeftRightState();
    }

    public void delayedLeftRightState()
    {
        // With three characters last is 2: index 0 turns both arrows on and then the left one off,
        // index 1 keeps both, and index 2 turns the right one off. With one character or none,
        // both end up off.
        var last = objectSelected.Count - 1;
        if (currentSelected < last)
        {
            leftButton.SetActive(true);
            rightButton.SetActive(true);
        }
        if (currentSelected <= 0) leftButton.SetActive(false);
        if (currentSelected >= last) rightButton.SetActive(false);
        checkUnlockedState();
    }

    public void checkUnlockedState()
    {
        var owned = LevelPrefs.Get(LevelPrefs.UnlockedPlayer + currentSelected) == 1;
        costOfPlayer.SetActive(!owned);
        buyPlayer.SetActive(!owned);
        selectPlayer.SetActive(owned);
        if (!owned && StoreScriptHandler.storeScript != null)
            costOfPlayerText.Value = StoreScriptHandler.storeScript.returnCostOfProduct(currentSelected).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The arrows: the next character to the right (true) or left.</summary>
    public void leftRightState(bool right)
    {
        var next = currentSelected + (right ? 1 : -1);
        // The ends do not wrap around, and an empty list returns here before anything is indexed.
        if (next < 0 || next >= objectSelected.Count) return;
        // The old display object must go off before the index moves, because the index is what
        // finds it.
        objectSelected[currentSelected].SetActive(false);
        currentSelected = next;
        delayedLeftRightState();
        objectSelected[currentSelected].SetActive(true);
    }

    public void buyProduct()
    {
        var store = StoreScriptHandler.storeScript;
        // buyCurrentProduct only compares balance and price; the coins are taken below. A missing
        // store shows the same notice as a short balance.
        if (store == null || !store.buyCurrentProduct(currentSelected))
        {
            notEnoughCoins.SetActive(true);
            return;
        }
        // A balance of 500 and a price of 300 leave 200.
        temp = store.getTotalEarnedCoins() - store.returnCostOfProduct(currentSelected);
        store.setTotalEarnedCoins(temp);
        costOfPlayer.SetActive(false);
        buyPlayer.SetActive(false);
        selectPlayer.SetActive(true);
        LevelPrefs.Set(LevelPrefs.UnlockedPlayer + currentSelected, 1);
        if (MainMenuScriptHandler.mmsh != null) MainMenuScriptHandler.mmsh.updateCoins();
    }

    public void selectedPlayer()
    {
        LevelPrefs.Set(LevelPrefs.CurrentSelectedPlayer, currentSelected);
        if (MainMenuScriptHandler.mmsh != null) MainMenuScriptHandler.mmsh.showLevelSelection();
    }
}
