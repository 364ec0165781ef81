using Vantor.Platform;

namespace Vantor;

public sealed partial class Vantor_GameManager
{
    readonly HashSet<Type> unlockableKinds = new();

    /// <summary>
    /// Locks or frees the player: movement, the look and lean functions and held weapons follow
    /// <paramref name="Controller"/>, the interaction ray <paramref name="Interact"/>, and the cursor
    /// <paramref name="CursorVisible"/>. <paramref name="ForceLockLevel"/> 1 keeps the lock until a call with 2;
    /// calls with 0 in between only change the cursor. Once the level has ended nothing frees the player or
    /// hides the cursor again, so the dead and complete panels stay clickable.
    /// </summary>
    public void LockPlayerControls(bool Controller, bool Interact, bool CursorVisible, int ForceLockLevel)
    {
        if (!uiInteractive)
        {
            Controller = false;
            Interact = false;
            CursorVisible = true;
        }
        if (ForceLockLevel == 2) playerLocked = false;
        if (ForceLockLevel == 2 || !playerLocked) ApplyControls(Controller, Interact);
        ShowCursor(CursorVisible);
        if (ForceLockLevel == 1) playerLocked = true;
    }

    void ApplyControls(bool controller, bool interact)
    {
        var movement = Player == null ? null : Player.Get<IPlayerControllable>();
        if (EngineObject.Exists(movement)) movement!.controllable = controller;
        SetPlayerFunctions(controller);
        if (scriptManager != null)
        {
            scriptManager.ScriptGlobalState = controller;
            if (EngineObject.Exists(scriptManager.bl_InteractManager)) scriptManager.bl_InteractManager!.inUse = !interact;
        }
        LockScript<MouseLook>(controller);
    }

    /// <summary>True: cursor visible and free. False: hidden and held at the centre (never once the level has ended).</summary>
    public void ShowCursor(bool state)
    {
        if (!uiInteractive) state = true;
        Cursor.Visible = state;
        Cursor.LockState = state ? CursorLockMode.None : CursorLockMode.Locked;
    }

    /// <summary>The player controller's controllable flag; false when the player has none.</summary>
    public bool CheckController()
    {
        var movement = Player == null ? null : Player.Get<IPlayerControllable>();
        return EngineObject.Exists(movement) && movement!.controllable;
    }

    /// <summary>Switches the component of kind <typeparamref name="T"/> on the registry's object (or its children) on or off.</summary>
    public void LockScript<T>(bool state) where T : class
    {
        if (FindOnRegistry<T>() is Behaviour script) script.Enabled = state;
        // The examine lock runs every frame; a level without that part would say so sixty times a second.
        else if (unlockableKinds.Add(typeof(T))) Debug.Log("Script " + typeof(T).Name + " cannot be locked");
    }

    /// <summary>Whether that component is enabled; false when there is none.</summary>
    public bool IsEnabled<T>() where T : class => FindOnRegistry<T>() is Behaviour { Enabled: true };

    T? FindOnRegistry<T>() where T : class
    {
        if (scriptManager == null) return null;
        var own = scriptManager.Get<T>();
        return EngineObject.Exists(own) ? own : scriptManager.FindInChildren<T>(true);
    }
}
