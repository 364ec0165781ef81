using System.Collections;
using Vantor.Platform;

namespace Vantor;

public sealed partial class Vantor_GameManager
{
    /// <summary>The player died: locks the player, puts items away and shows the dead panel.</summary>
    public void ShowDeadPanel() => EndLevel(dead: true);

    /// <summary>The level is won: the same with the complete panel.</summary>
    public void ShowCompletePanel() => EndLevel(dead: false);

    void EndLevel(bool dead)
    {
        LockPlayerControls(false, false, true, 0);
        if (scriptManager != null && EngineObject.Exists(scriptManager.bl_ItemSwitcher)) scriptManager.bl_ItemSwitcher!.DisableItems();
        TellLevelEnded();
        PauseGamePanel.SetActive(false);
        MainGamePanel.SetActive(false);
        PlayerDeadPanel.SetActive(dead);
        PlayerCompletePanel.SetActive(!dead);
        uiInteractive = false;
        ShowCursor(true);
    }

    // A carried crate or an examined item is put down, so nothing re-locks or re-frees the player later.
    void TellLevelEnded()
    {
        if (Player == null) return;
        foreach (var listener in Player.FindAllInChildren<ILevelEndListener>(true)) listener.OnLevelEnded();
    }

    /// <summary>Reloads the current level through the loading scene (load state 1).</summary>
    public void Retry()
    {
        var fade = FadeControl;
        if (fade != null) fade.FadeIn();
        var scenes = Engine.Current?.Scenes;
        if (scenes is null) return;
        StartRoutine(LoadLevel(scenes.Active.Name, 1));
    }

    /// <summary>Carries the player's state into level <paramref name="scene"/> and shows the complete panel.</summary>
    public void LoadNextScene(string scene)
    {
        if (!EngineObject.Exists(saveHandler) || !saveHandler!.dataBetweenScenes) return;
        saveHandler.SaveNextSceneData(scene);
        // The panel's buttons must stay clickable: lock with the cursor shown and end the level as the panel does.
        if (!isPaused) LockPlayerControls(false, false, true, 0);
        var fade = FadeControl;
        if (fade != null) fade.FadeIn();
        uiInteractive = false;
        ShowCursor(true);
        StartRoutine(Complete());
    }

    IEnumerator Complete()
    {
        yield return Wait.Seconds(1f);
        if (EngineObject.Exists(saveHandler)) Prefs.Prefs.Game_SaveName(saveHandler!.lastSave);
        var fade = FadeControl;
        if (fade != null) fade.FadeOut();
        PlayerCompletePanel.SetActive(true);
    }

    /// <summary>Loads <paramref name="SceneName"/> at once.</summary>
    public void ChangeScene(string SceneName) => Engine.Current?.Scenes.Load(SceneName);

    UIFadePanel? FadeControl => EngineObject.Exists(saveHandler) ? saveHandler!.fadeControl : null;

    IEnumerator LoadLevel(string scene, int loadState)
    {
        // Waits for the screen to be dark rather than for the fade flag, which only physics steps refresh and
        // which never changes while a real pause holds the time scale at 0.
        yield return Wait.Until(() => FadeControl is not { } fade || !fade || fade.IsDark);
        Prefs.Prefs.Game_SaveName(EngineObject.Exists(saveHandler) ? saveHandler!.lastSave : "");
        Prefs.Prefs.Game_LoadState(loadState);
        Prefs.Prefs.Game_LevelName(scene);
        var scenes = Engine.Current?.Scenes;
        if (scenes is null) yield break;
        if (string.IsNullOrEmpty(m_sceneLoader) || scenes.Find(m_sceneLoader) is null)
        {
            if (m_sceneLoader.Length > 0) Debug.LogWarning($"[GameManager] Loading scene '{m_sceneLoader}' does not exist; loading '{scene}' directly.");
            scenes.Load(scene);
        }
        else
        {
            scenes.Load(m_sceneLoader);
        }
    }
}
