using System.Collections;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// The gameplay scene's level flow: switches on the level picked in the menu and puts the player at its start,
/// shows its objective, pauses and resumes, and ends it with the complete or failed dialogue, the unlock of the
/// next level and the coin award.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "Buttons and level events call these on the scene's instance.")]
public sealed partial class GamePlayScript : Behaviour
{
    public static GamePlayScript? gamePlay { get; private set; }

    public SceneObject loadingScreen = null!;

    /// <summary>How long <see cref="loadingScreenHandler"/> shows the loading screen, seconds.</summary>
    public float loadingScreenDisplayTime = 1f;

    public SceneObject pauseScreen = null!;
    public SceneObject failedScreen = null!;
    public SceneObject completeScreen = null!;

    /// <summary>The on-screen gameplay buttons, hidden when the level ends.</summary>
    public List<SceneObject> gpButtons = new();

    public SceneObject objDialoug = null!;
    public Text objText = null!;
    public Text? SecondaryObjectiveText;

    /// <summary>One object per level, all inactive at start; index = level number.</summary>
    public List<SceneObject> Levels = new();

    /// <summary>The scene Next goes on to after the last level, by name (the ending cut-scene); empty goes home.</summary>
    public string endingScene = "";

    /// <summary>Where the player starts in each level, same indices.</summary>
    public List<SceneObject> spawnPoints = new();

    public SceneObject player = null!;

    /// <summary>The intro movie over the first level, which shows the objective itself when it ends; optional.</summary>
    public SceneObject? introMovie;

    /// <summary>The level's game manager, whose control lock the dialogues use; optional.</summary>
    public Vantor_GameManager? gameManager;

    [NotAuthored] public bool primaryObjectives;
    [NotAuthored] public int selectedLevel;
    [NotAuthored] public int unlockedLevel;

    public SceneObject? skipCutScene;
    public Text? totalCoinsEarned;
    [NotAuthored] public LevelModel_Handler? currentLevelModel;
    [NotAuthored] public int totalCoins;

    /// <summary>The offer of a rewarded advert for more time, with its countdown ring.</summary>
    public SceneObject? rewardedAd;
    public Image? spinnerImage;

    /// <summary>Seconds added to the countdown after a rewarded advert.</summary>
    public float timeToBeAlotedAfterRewardedVideo = 60f;

    public Image? LoadingImage;
    [NotAuthored] public bool Isloading;

    protected override void OnCreate()
    {
        Time.Scale = 1f;
        if (gamePlay == null) gamePlay = this;
    }

    protected override void OnRemoved()
    {
        if (gamePlay == this) gamePlay = null;
    }

    protected override void OnEnabled() => AdsManager.onRewardedAdShown += OnRewardedAdWatched;

    protected override void OnDisabled() => AdsManager.onRewardedAdShown -= OnRewardedAdWatched;

    protected override void OnStart()
    {
        selectedLevel = LevelPrefs.Get(LevelPrefs.SelectedLevel);
        unlockedLevel = LevelPrefs.Get(LevelPrefs.TotalLevelsUnlocked);
        SoundManager.Ask(s => s.playGameplaySounds(0.65f));
        if (LevelPrefs.Get(LevelPrefs.ComingFromGP) == 0) LevelPrefs.Set(LevelPrefs.ComingFromGP, 1);
        Debug.Log("Level No: " + selectedLevel);
        spawnLevel(selectedLevel);
        GameMode.Current.PlaceSupplies();
        ObjectiveDialoug();
    }

    /// <summary>Brings level <paramref name="index"/> into play; an index with no level (a stale preference) plays the first.</summary>
    public void spawnLevel(int index)
    {
        if (index < 0 || index >= Levels.Count || Levels[index] == null)
        {
            Debug.LogWarning($"[Level Flow] There is no level {index}; playing the first level.");
            index = 0;
            selectedLevel = 0;
            LevelPrefs.Set(LevelPrefs.SelectedLevel, 0);
        }
        if (Levels.Count == 0) return;
        var level = Levels[index];
        level.SetActive(true);
        // A loaded save has already put the player where it was made.
        var saves = SaveGameHandler.Instance;
        var restored = saves != null && saves.RestoredPlayerPlace;
        if (!restored && index < spawnPoints.Count && spawnPoints[index] != null)
        {
            var spawn = spawnPoints[index].Transform;
            player.Transform.Position = spawn.Position;
            player.Transform.Rotation = spawn.Rotation;
        }
        currentLevelModel = level.Get<LevelModel_Handler>();
    }

    public LevelModel_Handler? returnLevelModelHandler() => currentLevelModel;

    /// <summary>The level's objective, once per level; while the intro movie has not played, the movie shows it.</summary>
    public void ObjectiveDialoug()
    {
        if (primaryObjectives) return;
        primaryObjectives = true;
        if (!MovieWillPlay) ShowObjectiveDialogue();
        if (currentLevelModel != null) objText.Value = currentLevelModel.primaryObjective;
    }

    // The intro movie shows the objective when it ends; a level without the movie must not wait for it.
    bool MovieWillPlay => LevelPrefs.Get(LevelPrefs.Video) == 0 && selectedLevel == 0 && introMovie != null;

    /// <summary>Shows the objective dialogue (the intro movie and the cut-scene end call this).</summary>
    public void ShowObjectiveDialogue() => objDialoug.SetActive(true);

    protected override void OnLateFrame()
    {
        if (Input.GetKeyDown(KeyCode.Escape) && !AdsManager.EscapeTaken) pauseGameDialoug();
    }

    // Leaving the window in play opens the pause dialogue, as Escape would; an ended level has nothing to pause.
    protected override void OnApplicationPause(bool paused)
    {
        var offerShowing = rewardedAd != null && rewardedAd.ActiveSelf;
        if (paused && !pauseScreen.ActiveSelf && !levelEnded && !offerShowing) pauseGameDialoug();
    }

    protected override void OnPhysicsStep()
    {
        if (!Isloading || LoadingImage == null) return;
        LoadingImage.FillAmount = MathF.Min(1f, LoadingImage.FillAmount + 0.003f);
        // Compared as at least 1: steps of 0.003 never add up to exactly 1 in floating point.
        if (LoadingImage.FillAmount >= 1f) Isloading = false;
    }

    public void pauseGameDialoug()
    {
        playButtonSound();
        pauseScreen.SetActive(true);
        Time.Scale = 0.01f;
        ShowGameplayHud(false);
        if (gameManager != null) gameManager.LockPlayerControls(false, false, true, 0);
        AdsManager.Ask(a => a.ShowPauseAdvert());
    }

    public void resumeGameplay()
    {
        playButtonSound();
        pauseScreen.SetActive(false);
        Time.Scale = 1f;
        // After the end the dialogue underneath still needs the cursor, and the HUD stays off under it.
        var offerShowing = rewardedAd != null && rewardedAd.ActiveSelf;
        var playing = !levelEnded && !offerShowing;
        ShowGameplayHud(playing);
        if (gameManager != null) gameManager.LockPlayerControls(playing, playing, !playing, 0);
    }

    // The crosshair, the hand icons and the prompts would draw over a screen that takes the pointer.
    void ShowGameplayHud(bool shown)
    {
        if (gameManager != null && gameManager.MainGamePanel != null) gameManager.MainGamePanel.SetActive(shown);
    }

    public void restartGame()
    {
        playButtonSound();
        loadingScreen.SetActive(true);
        Time.Scale = 1f;
        LoadScene(Scenes?.Active.Name);
    }

    public void home()
    {
        playButtonSound();
        loadingScreen.SetActive(true);
        Time.Scale = 1f;
        Scenes?.Load(MainMenuIndex);
    }

    public void next()
    {
        playButtonSound();
        Time.Scale = 1f;
        var level = LevelPrefs.Get(LevelPrefs.SelectedLevel);
        if (level >= Levels.Count - 1)
        {
            if (endingScene.Length > 0 && Scenes?.Find(endingScene) is not null)
            {
                loadingScreen.SetActive(true);
                Scenes.Load(endingScene);
            }
            else home();
            return;
        }
        LevelPrefs.Set(LevelPrefs.SelectedLevel, level + 1);
        StartRoutine(CarryIntoNextLevel(Scenes?.Active.Name));
    }

    // The next level starts with the player as the complete panel showed them (health, items), written before
    // the switch so the next level's save handler finds it.
    IEnumerator CarryIntoNextLevel(string? scene)
    {
        var saves = SaveGameHandler.Instance;
        if (scene is not null && saves != null && saves.dataBetweenScenes)
        {
            saves.SaveNextSceneData(scene);
            yield return Wait.Until(() => saves == null || !saves.IsWriting);
        }
        LoadScene(scene);
    }

    /// <summary>Ends the running cut-scene at once, as its end would.</summary>
    public void skipButtonPressed()
    {
        playButtonSound();
        if (skipCutScene != null) skipCutScene.SetActive(false);
        if (currentLevelModel != null) currentLevelModel.skipCutSceneHandler();
    }

    public void playButtonSound() => SoundManager.Ask(s => s.playButtonClickSound());

    public void ShowRewardedVideo() => AdsManager.Ask(a => a.ShowRewardedVideo());

    /// <summary>Switches on the running level's countdown.</summary>
    public void displayTimerScript()
    {
        if (currentLevelModel != null && currentLevelModel.timerScript != null) currentLevelModel.timerScript.Object.SetActive(true);
    }

    public void hideButtons() => SetButtons(false);

    public void showButtons() => SetButtons(true);

    void SetButtons(bool shown)
    {
        foreach (var button in gpButtons)
            if (button != null) button.SetActive(shown);
    }

    public IEnumerator loadingScreenHandler()
    {
        loadingScreen.SetActive(true);
        yield return Wait.Seconds(loadingScreenDisplayTime);
        loadingScreen.SetActive(false);
        ObjectiveDialoug();
    }

    /// <summary>The main menu's build index.</summary>
    public const int MainMenuIndex = 1;

    static SceneManager? Scenes => Engine.Current?.Scenes;

    static void LoadScene(string? name)
    {
        if (name is not null) Scenes?.Load(name);
    }
}
