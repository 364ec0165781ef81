using System.Collections;
using Quellmark.Scene;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// The loading scene: shows the level named by "LevelToLoad" with its description and picture, loads it in the
/// background and switches once it is ready, or, with <see cref="SwitchManually"/>, after a key press and a fade.
/// </summary>
public sealed class SceneLoader : Behaviour
{
    public List<SceneInfo> sceneInfos = [];

    /// <summary>Fades the screen before a manual switch, when set.</summary>
    public UIFadePanel? fadeController;

    /// <summary>Shows loading tips, when set.</summary>
    public TipsManager? tipsManager;

    public SceneObject SpinnerGO = null!;
    public Text sceneName = null!;
    public Text sceneDescription = null!;
    public Image backgroundImg = null!;

    /// <summary>The prompt asking for a key press.</summary>
    public SceneObject manuallySwitchText = null!;

    /// <summary>Wait for a key press before switching. Default false.</summary>
    public bool SwitchManually;

    /// <summary>Seconds before the load starts. Default 0.</summary>
    public int timeBeforeLoad;

    [NotAuthored] public SceneObject? MainCamera;

    protected override void OnStart()
    {
        Time.Scale = 1f;
        SpinnerGO.SetActive(true);
        manuallySwitchText.SetActive(false);
        if (tipsManager != null) tipsManager.TipsText.Object.SetActive(true);
        if (Prefs.Prefs.Exist(Prefs.Prefs.LOAD_LEVEL_NAME))
        {
            LoadLevelAsync(Prefs.Prefs.Game_LevelName());
        }
        else
        {
            StopSpinner();
            Debug.LogError("Loading Error: There is no scene to load!");
        }
        var camera = FindFirst<Camera>();
        MainCamera = camera == null ? null : camera.Object;
    }

    /// <summary>Shows the level's name, description and picture, and starts loading it.</summary>
    public void LoadLevelAsync(string scene)
    {
        sceneName.Value = scene;
        sceneDescription.Value = "";
        var level = LevelPrefs.Get(LevelPrefs.SelectedLevel);
        var matches = sceneInfos.Where(info => info.SceneName == scene && (info.Level is null || info.Level == level)).ToList();
        if (matches.Count > 1) Debug.LogError($"[SceneLoader] Two descriptions are named '{scene}'; none is shown.");
        if (matches.Count == 1)
        {
            sceneName.Value = matches[0].Title;
            sceneDescription.Value = matches[0].SceneDescription;
            if (matches[0].Background is { } picture) backgroundImg.Sprite = picture;
        }
        StartRoutine(LoadScene(scene, timeBeforeLoad));
    }

    public IEnumerator LoadScene(string scene, int timeWait)
    {
        yield return Wait.Seconds(timeWait);
        if (Engine.Current?.Scenes.Find(scene) is null)
        {
            StopSpinner();
            Debug.LogError($"Loading Error: There is no scene named '{scene}'!");
            yield break;
        }
        if (!SwitchManually)
        {
            yield return SceneTool.LoadSceneAsyncSwitch(scene);
            yield break;
        }
        StartRoutine(SceneTool.LoadSceneAsync(scene));
        yield return Wait.Until(() => SceneTool.LoadingDone);
        SpinnerGO.SetActive(false);
        manuallySwitchText.SetActive(true);
        if (tipsManager != null) tipsManager.TipsText.Object.SetActive(false);
        // The key that opened this scene may still be down: wait for a fresh press.
        yield return null;
        yield return Wait.Until(() => Input.AnyKeyDown);
        if (fadeController != null)
        {
            fadeController.FadeIn();
            yield return Wait.Until(() => fadeController == null || !fadeController.isFading);
        }
        if (MainCamera != null) Destroy(MainCamera);
        SceneTool.AllowSceneActivation();
    }

    void StopSpinner()
    {
        if (SpinnerGO.Get<Spinner>() is { } spinner) spinner.isSpinning = false;
    }
}
