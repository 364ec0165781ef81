/*
 * Moves the player through the menu's pages and into the gameplay scene. Three flags record which
 * page is open; the back button and the delayed opening of the character page read them, so each
 * page change has to keep them in step with what is shown. Picking a level stores its number in
 * the preferences, then a routine loads the gameplay scene, where the level flow reads that number
 * at start. The loading overlay and its bar serve both the character page and the scene load.
 */
using System.Collections;
using System.Globalization;
using Vantor.Platform;

namespace Vantor;

public sealed partial class MainMenuScriptHandler
{
    public void showSelectionScene()
    {
        inLevelSelection = false;
        inSelectionScene = true;
        mainMenu.SetActive(false);
        levelSelection.SetActive(false);
        StartRoutine(showLoadingImage());
    }

    /// <summary>
    /// The wait alone decides when the overlay closes; the bar is filled separately by OnLateFrame
    /// while isLoading is set.
    /// </summary>
    public IEnumerator showLoadingImage()
    {
        loadingImage.SetActive(true);
        isLoading = true;
        LoadingBar.FillAmount = 0f;
        m_Text.Value = "";
        yield return Wait.Seconds(loadingDelayTime);
        loadingImage.SetActive(false);
        // The flag is checked again after the wait, because opening mode or level selection
        // meanwhile clears it and this page must not appear over them.
        if (inSelectionScene) selectionScene.SetActive(true);
        if (LevelPrefs.Get(LevelPrefs.ComingFromGP) == 1) LevelPrefs.Set(LevelPrefs.ComingFromGP, 0);
        var store = StoreScriptHandler.storeScript;
        if (store != null) store.firstTimeComing(StartingCoins);
        updateCoins();
    }

    public void showModeSelection()
    {
        inModeSelection = true;
        inLevelSelection = false;
        inSelectionScene = false;
        initLevelSelection();
        ShowOnly(modeSelection);
    }

    public void selectMode(int mode)
    {
        showLevelSelection();
        LevelPrefs.Set(LevelPrefs.SelectedMode, mode);
    }

    public void showLevelSelection()
    {
        inLevelSelection = true;
        inModeSelection = false;
        inSelectionScene = false;
        initLevelSelection();
        ShowOnly(levelSelection);
    }

    /// <summary>Unlocks the buttons of levels 0 to "TotalLevelsUnlocked"; the first is always open.</summary>
    public void initLevelSelection()
    {
        totalLevelsUnlocked = LevelPrefs.Get(LevelPrefs.TotalLevelsUnlocked);
        // Only hides badges, never shows one. With 2 unlocked, levels 0, 1 and 2 open; a negative
        // count still opens level 0.
        for (var i = 0; i < Levels.Count && i <= Math.Max(0, totalLevelsUnlocked); i++)
        {
            var badge = LockBadge(i);
            if (badge != null) badge.SetActive(false);
        }
    }

    /// <summary>
    /// Level selection goes straight back to the main page, not to mode selection.
    /// </summary>
    public void backFromLevelSelection()
    {
        if (inLevelSelection)
        {
            inLevelSelection = inModeSelection = inSelectionScene = false;
            initLevelSelection();
            ShowOnly(mainMenu);
        }
        else if (inModeSelection)
        {
            inModeSelection = false;
            mainMenu.SetActive(true);
            modeSelection.SetActive(false);
        }
    }

    /// <summary>Plays level <paramref name="level"/> unless its button is locked (or there is no such button).</summary>
    public void selectLevel(int level)
    {
        if (level < 0 || level >= Levels.Count)
        {
            Debug.LogWarning($"[Main Menu] There is no level button {level}.");
            return;
        }
        // The visible badge is itself the lock, so initLevelSelection must have run before a
        // choice is judged here.
        var badge = LockBadge(level);
        if (badge != null && badge.ActiveSelf) return;
        LevelPrefs.Set(LevelPrefs.SelectedLevel, level);
        // A level chosen here starts fresh, whatever an earlier Continue or Retry asked to restore.
        Prefs.Prefs.Game_LoadState(0);
        StartRoutine(LoadScene());
    }

    public IEnumerator LoadScene()
    {
        loadingImage.SetActive(true);
        // Another routine may still be filling the bar for the character page.
        isLoading = false;
        var load = Engine.Current?.Scenes.LoadAsync(GameplayIndex);
        if (load is null) yield break;
        while (!load.IsDone)
        {
            ShowProgress(load.Progress);
            yield return null;
        }
        ShowProgress(1f);
    }

    void ShowProgress(float progress)
    {
        // The cast drops the fraction, so 0.567 reads 56% and 100% appears only at 1.
        m_Text.Value = ((int)(progress * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
        LoadingBar.FillAmount = progress;
    }

    /// <summary>
    /// The badge is the button's first child; a button without children has none and counts as
    /// unlocked.
    /// </summary>
    SceneObject? LockBadge(int level)
    {
        var button = Levels[level].Transform;
        return button.ChildCount > 0 ? button.GetChild(0).Object : null;
    }

    void ShowOnly(SceneObject page)
    {
        foreach (var p in new[] { mainMenu, levelSelection, modeSelection, selectionScene })
            p.SetActive(p == page);
    }
}
