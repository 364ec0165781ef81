using System.Collections;
using Quellmark.Scene;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// The loading scene: shows the level named by "LevelToLoad" with its description and picture, loads it in the
/// background with a bar that follows the load, and switches once it is ready and the description has had
/// <see cref="timeBeforeLoad"/> seconds, or, with <see cref="SwitchManually"/>, after a key press and a fade.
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

    /// <summary>Filled as far as the background load has got, when set.</summary>
    public Image? progressBar;

    /// <summary>The prompt asking for a key press.</summary>
    public SceneObject manuallySwitchText = null!;

    /// <summary>Wait for a key press before switching. Default false.</summary>
    public bool SwitchManually;

    /// <summary>Seconds the level's card shows at least; the load runs meanwhile. Default 0.</summary>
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

    protected override void OnFrame()
    {
        if (progressBar != null) progressBar.FillAmount = SceneTool.async is { } load ? load.Progress : 0f;
    }

    public IEnumerator LoadScene(string scene, int timeWait)
    {
        if (Engine.Current?.Scenes.Find(scene) is null)
        {
            StopSpinner();
            Debug.LogError($"Loading Error: There is no scene named '{scene}'!");
            yield break;
        }
        // The level loads while its card is read, so the bar moves with the load rather than with a clock.
        StartRoutine(SceneTool.LoadSceneAsync(scene));
        yield return Wait.Seconds(timeWait);
        yield return Wait.Until(() => SceneTool.LoadingDone || SceneTool.async is null or { Failed: true });
        if (!SceneTool.LoadingDone)
        {
            StopSpinner();
            yield break;
        }
        if (!SwitchManually)
        {
            SceneTool.AllowSceneActivation();
            yield break;
        }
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
