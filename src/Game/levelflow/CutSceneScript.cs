using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// Runs a cut-scene scene: the film plays, the play button comes up after <see cref="playButtonWait"/> seconds (or
/// as soon as the film is over, or when it cannot play), and players who went on from it once may skip it from the
/// start. Either button loads <see cref="nextScene"/> in the background once, however often it is pressed.
/// </summary>
[SuppressMessage("Naming", "CA1708", Justification = "The buttons and their handlers keep the names level data uses.")]
public sealed class CutSceneScript : Behaviour
{
    public SceneObject playButton = null!, skipButton = null!, loadingScreen = null!;

    /// <summary>Fills from 0 to 1 as the next scene loads. Optional.</summary>
    public Image? loadingBar;

    /// <summary>The film; the play button comes up when it ends. Optional.</summary>
    public VideoPlayer? film;

    /// <summary>The scene after the cut-scene, by name. Default "MainMenu".</summary>
    public string nextScene = "MainMenu";

    /// <summary>Seconds before the play button is offered. Default 50.</summary>
    public float playButtonWait = 50f;

    [NotAuthored] public bool isLoading;

    protected override void OnStart()
    {
        loadingScreen.SetActive(false);
        playButton.SetActive(false);
        skipButton.SetActive(LevelPrefs.Get(LevelPrefs.Cut) == 2);
        StartRoutine(playbutton());
        if (film == null) return;
        // A film that cannot play counts as seen, or the player would wait out the whole delay on a black screen.
        if (film.Clip is null) ShowPlayButton();
        else
        {
            film.Finished += OnFilmFinished;
            film.Play();
        }
    }

    protected override void OnRemoved()
    {
        if (film != null) film.Finished -= OnFilmFinished;
    }

    IEnumerator playbutton()
    {
        yield return Wait.Seconds(playButtonWait);
        ShowPlayButton();
    }

    void OnFilmFinished(VideoPlayer player) => ShowPlayButton();

    void ShowPlayButton()
    {
        if (!isLoading) playButton.SetActive(true);
    }

    public void NextButton()
    {
        if (isLoading) return;
        LevelPrefs.Set(LevelPrefs.Cut, 2);
        StartLoad();
    }

    public void SkipButton()
    {
        if (isLoading) return;
        StartLoad();
    }

    void StartLoad()
    {
        // Going on to the cut-scene itself would play it again for ever.
        if (Object.Scene is { } own && own.Name == nextScene)
        {
            Debug.LogError($"[CutScene] The scene after the cut-scene is set to the cut-scene itself ('{nextScene}').");
            return;
        }
        var load = Engine.Current?.Scenes.LoadAsync(nextScene);
        if (load is null)
        {
            Debug.LogError($"[CutScene] There is no scene '{nextScene}' to go on to.");
            return;
        }
        isLoading = true;
        loadingScreen.SetActive(true);
        StartRoutine(LoadScene(load));
    }

    IEnumerator LoadScene(SceneLoad load)
    {
        while (!load.IsDone)
        {
            if (loadingBar != null) loadingBar.FillAmount = load.Progress;
            yield return null;
        }
    }
}
