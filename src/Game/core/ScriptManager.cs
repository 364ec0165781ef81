using Vantor.Platform;

namespace Vantor;

/// <summary>
/// The player's registry: how the game manager and every other part reach the player's item switcher,
/// interaction ray, inventory, look functions and cameras.
/// </summary>
public sealed class ScriptManager : Singleton<ScriptManager>
{
    /// <summary>The level's manager. Required.</summary>
    public Vantor_GameManager m_GameManager = null!;

    /// <summary>The key bindings. Required.</summary>
    public InputController m_InputController = null!;

    /// <summary>The player's view camera. Required.</summary>
    public Camera MainCamera = null!;

    /// <summary>The camera that draws the arms and held items, when the player has one.</summary>
    public Camera? ArmsCamera;

    /// <summary>The ambience channel, when the player has one.</summary>
    public AudioSource? AmbienceSource;

    /// <summary>The shared sound-effects channel (objectives, pickups, world objects), when the player has one.</summary>
    public AudioSource? SoundEffects;

    [NotAuthored] public IItemSwitcher? bl_ItemSwitcher;
    [NotAuthored] public IInteractRay? bl_InteractManager;
    [NotAuthored] public Inventory? bl_Inventory;
    [NotAuthored] public PlayerFunctions? bl_PlayerFunctions;

    /// <summary>Held weapons act only while set; the examine view clears it.</summary>
    [NotAuthored] public bool ScriptEnabledGlobal;

    /// <summary>Held weapons act only while set; follows the controller lock.</summary>
    [NotAuthored] public bool ScriptGlobalState;

    protected override void OnCreate()
    {
        bl_Inventory = m_GameManager == null ? null : m_GameManager.inventoryScript;
        bl_ItemSwitcher = FindInChildren<IItemSwitcher>(true);
        bl_InteractManager = Get<IInteractRay>();
        bl_PlayerFunctions = Get<PlayerFunctions>();
    }

    protected override void OnStart()
    {
        ScriptEnabledGlobal = true;
        ScriptGlobalState = true;
    }

    /// <summary>The registry's entry of kind <typeparamref name="T"/>, or null when it has none.</summary>
    public T? GetScript<T>() where T : class => ReturnScript(typeof(T)) as T;

    /// <summary>The entry of that kind: item switcher, key bindings, game manager, interaction ray, inventory or look functions.</summary>
    public object? ReturnScript(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        object?[] entries = [bl_ItemSwitcher, m_InputController, m_GameManager, bl_InteractManager, bl_Inventory, bl_PlayerFunctions];
        foreach (var entry in entries)
            if (EngineObject.Exists(entry) && type.IsInstanceOfType(entry)) return entry;
        return null;
    }
}
