using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Quellmark.Configuration;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// The level's hub: pause menu and inventory screen, the player's control lock and the cursor, every HUD text
/// other parts show, the key prompts and bars, and the dead and complete panels with their scene changes.
/// </summary>
[SuppressMessage("Performance", "CA1822", Justification = "Other parts and the panels' buttons call these on the level's manager.")]
public sealed partial class Vantor_GameManager : Singleton<Vantor_GameManager>, ILevelManager
{
    /// <summary>The player object. Required.</summary>
    public SceneObject Player = null!;

    /// <summary>The loading scene the load routine opens; empty loads the level straight away.</summary>
    public string m_sceneLoader = "";

    /// <summary>Cursor visible at level start. Default false.</summary>
    public bool m_ShowCursor;

    public SceneObject PauseGamePanel = null!;
    public SceneObject MainGamePanel = null!;
    public SceneObject PlayerDeadPanel = null!;
    public SceneObject PlayerCompletePanel = null!;

    /// <summary>The inventory screen.</summary>
    public SceneObject TabButtonPanel = null!;

    /// <summary>Toggles the pause menu. Default Escape.</summary>
    public KeyCode ShowPauseMenuKey = KeyCode.Escape;

    /// <summary>Pausing stops time and tells the pause listeners. Default false.</summary>
    public bool reallyPause;

    /// <summary>When set, floating icons stay hidden. Default false.</summary>
    public bool isLocked;

    [NotAuthored] public ConfigHandler? configHandler;
    [NotAuthored] public ISaveGameHandler? saveHandler;
    [NotAuthored] public InputController? inputManager;
    [NotAuthored] public Inventory? inventoryScript;
    [NotAuthored] public ScriptManager? scriptManager;
    [NotAuthored] public HealthManager? healthManager;
    [NotAuthored] public List<IPauseEvent> PauseEvents = new();

    [NotAuthored] public bool isPaused;
    [NotAuthored] public bool isHeld;
    [NotAuthored] public bool canGrab;
    [NotAuthored] public bool isGrabbed;
    [NotAuthored] public bool isExamining;

    [NotAuthored] public KeyCode UseKey;
    [NotAuthored] public KeyCode GrabKey;
    [NotAuthored] public KeyCode ThrowKey;
    [NotAuthored] public KeyCode RotateKey;
    [NotAuthored] public KeyCode CursorKey;
    [NotAuthored] public KeyCode InventoryKey;

    [NotAuthored] public bool playerLocked;

    /// <summary>False once the dead or complete panel is up: the level has ended and nothing unlocks the player again.</summary>
    [NotAuthored] public bool uiInteractive;

    [NotAuthored] public bool isOverlapping;
    [NotAuthored] public bool isPressed;
    [NotAuthored] public bool antiSpam;

    /// <summary>The master volume the configuration asks for (section "Game", key "Volume").</summary>
    [NotAuthored] public float masterVolume = 1f;

    FloatingIconManager? floatingIcons;

    static readonly Wait AntiSpamWait = Wait.RealSeconds(0.5f);

    protected override void OnCreate()
    {
        healthManager = Player == null ? null : Player.Get<HealthManager>();
        scriptManager = Player == null ? null : Player.FindInChildren<ScriptManager>(true);
        configHandler = Get<ConfigHandler>();
        saveHandler = Get<ISaveGameHandler>();
        inputManager = Get<InputController>();
        inventoryScript = Get<Inventory>();
        floatingIcons = Get<FloatingIconManager>();
        FindBars();
        uiInteractive = true;
    }

    protected override void OnStart()
    {
        SetUpHud();
        Unpause();
        ShowCursor(m_ShowCursor);
        if (reallyPause) PauseEvents = [.. FindAll<IPauseEvent>()];
    }

    protected override void OnFrame()
    {
        Transform.SetAsFirstSibling();
        RefreshPromptKeys();
        ReadVolume();
        if (!uiInteractive) return;
        ReadPauseKey();
        ApplyPause();
        ReadInventoryKey();
        var inventoryOpen = TabButtonPanel.ActiveSelf;
        NotificationsPanel.SetActive(!inventoryOpen);
        ApplyInventory(inventoryOpen);
        LockScript<IExamineManager>(!inventoryOpen);
        CapNotifications();
    }

    void RefreshPromptKeys()
    {
        if (inputManager == null || !inputManager.HasInputs()) return;
        UseKey = inputManager.GetInput("Use");
        GrabKey = inputManager.GetInput("Pickup");
        ThrowKey = inputManager.GetInput("Throw");
        RotateKey = inputManager.GetInput("Fire");
        CursorKey = inputManager.GetInput("Zoom");
        InventoryKey = inputManager.GetInput("Inventory");
    }

    // A hand-edited value that does not parse keeps the last good one; the store logs it once.
    void ReadVolume()
    {
        if (configHandler == null || !configHandler.ContainsSectionKey("Game", "Volume")) return;
        masterVolume = configHandler.Deserialize("Game", "Volume", masterVolume);
        Audio.MasterVolume = masterVolume;
    }

    // isPressed is one latch for both keys: a toggle sets it, its effects run that frame, and any later frame
    // without the key clears it. So a pause toggle is cleared again by the inventory step of the same frame.
    void ReadPauseKey()
    {
        var down = Input.GetKeyDown(ShowPauseMenuKey) && !IsRebinding;
        if (down && isPressed)
        {
            isPressed = false;
        }
        else if (down && !antiSpam)
        {
            isPressed = true;
            PauseGamePanel.SetActive(!PauseGamePanel.ActiveSelf);
            MainGamePanel.SetActive(!MainGamePanel.ActiveSelf);
            StartRoutine(AntiSpam());
            isPaused = !isPaused;
        }
        else if (!down && isPressed)
        {
            isPressed = false;
        }
    }

    // Alt-Tab in play must not leave the player to a zombie: losing focus opens the pause menu as Escape would.
    // Regaining focus leaves it open, so the player resumes when ready. Where the level flow owns the pause key,
    // it owns this pause too.
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || isPaused || !uiInteractive || ShowPauseMenuKey == KeyCode.None) return;
        if (TabButtonPanel.ActiveSelf) ShowInventory(false);
        PauseGamePanel.SetActive(true);
        MainGamePanel.SetActive(false);
        isPaused = true;
        Pause();
    }

    // Escape while the options screen waits for a new key cancels the rebinding, not the pause menu.
    bool IsRebinding => inputManager != null && inputManager.IsRebinding;

    void ApplyPause()
    {
        if (PauseGamePanel.ActiveSelf && isPaused && isPressed) Pause();
        else if (isPressed) ResumePlay();
    }

    void ReadInventoryKey()
    {
        var down = Input.GetKeyDown(InventoryKey);
        if (down && isPressed)
        {
            isPressed = false;
        }
        else if (down && !isPaused && !isOverlapping)
        {
            isPressed = true;
            TabButtonPanel.SetActive(!TabButtonPanel.ActiveSelf);
        }
        else if (!down && isPressed)
        {
            isPressed = false;
        }
    }

    void ApplyInventory(bool inventoryOpen)
    {
        if (!isPressed) return;
        if (inventoryOpen) OpenInventoryEffects();
        else CloseInventoryEffects();
    }

    IEnumerator AntiSpam()
    {
        antiSpam = true;
        // Real time, so the block also runs out while the time scale is 0.
        yield return AntiSpamWait;
        antiSpam = false;
    }

    void Pause()
    {
        SetCrosshair(false);
        LockPlayerControls(false, false, true, 0);
        SetPlayerFunctions(false);
        SetAllIconsVisible(false);
        if (!reallyPause) return;
        foreach (var listener in PauseEvents)
            if (EngineObject.Exists(listener)) listener.OnPauseEvent(true);
        Time.Scale = 0f;
    }

    // A forced lock (an examine) keeps the crosshair, the lean functions and the icons off under it.
    void ResumePlay()
    {
        if (!playerLocked) SetCrosshair(true);
        LockPlayerControls(true, true, false, 0);
        if (!playerLocked)
        {
            SetPlayerFunctions(true);
            SetAllIconsVisible(true);
        }
        if (TabButtonPanel.ActiveSelf) TabButtonPanel.SetActive(false);
        if (!reallyPause) return;
        foreach (var listener in PauseEvents)
            if (EngineObject.Exists(listener)) listener.OnPauseEvent(false);
        Time.Scale = 1f;
    }

    /// <summary>Leaves the pause menu (the resume button).</summary>
    public void Unpause()
    {
        ResumePlay();
        PauseGamePanel.SetActive(false);
        MainGamePanel.SetActive(true);
        isPaused = false;
    }

    /// <summary>Opens or closes the inventory screen.</summary>
    public void ShowInventory(bool show)
    {
        isPressed = show;
        TabButtonPanel.SetActive(show);
        if (show) OpenInventoryEffects();
        else CloseInventoryEffects();
    }

    void OpenInventoryEffects()
    {
        SetCrosshair(false);
        SetAllIconsVisible(false);
        LockPlayerControls(false, false, true, 0);
        HideSprites(hideType.Interact);
        HideSprites(hideType.Grab);
        HideSprites(hideType.Examine);
    }

    void CloseInventoryEffects()
    {
        SetCrosshair(true);
        LockPlayerControls(true, true, false, 0);
        SetAllIconsVisible(true);
    }

    /// <summary>While set, the inventory key does nothing (dragging, examining).</summary>
    public void UIPreventOverlap(bool State) => isOverlapping = State;

    void SetCrosshair(bool on)
    {
        if (Crosshair != null) Crosshair.Enabled = on;
    }

    void SetAllIconsVisible(bool state)
    {
        if (floatingIcons != null) floatingIcons.SetAllIconsVisible(state);
    }

    void SetPlayerFunctions(bool on)
    {
        if (scriptManager != null && scriptManager.bl_PlayerFunctions != null) scriptManager.bl_PlayerFunctions.Enabled = on;
    }
}
