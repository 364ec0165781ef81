using System.Collections;
using Vantor.Platform;

namespace Vantor;

/// <summary>A volume that makes a full save the first time the player walks in; <see cref="isSaved"/> is saved, so a loaded level does not save there again.</summary>
public sealed class Autosave : Behaviour
{
    [SaveableField] public bool isSaved;

    /// <summary>What the saved-games list calls a save made here ("Top of the stairs"); empty shows the open objective.</summary>
    public string pointName = "";

    SaveGameHandler? handler;
    int physicsSteps;

    protected override void OnCreate() => handler = FindFirst<SaveGameHandler>();

    protected override void OnPhysicsStep() => physicsSteps++;

    protected override void OnTriggerEntered(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (isSaved || !other.CompareTag("Player")) return;
        // A player found inside at the first step was put there as the level started (a spawn, a loaded save),
        // not walked in: saving then would record the start as a checkpoint. Walking out and in again saves.
        if (physicsSteps <= 1) return;
        isSaved = true;
        StartRoutine(Save());
    }

    IEnumerator Save()
    {
        yield return Wait.Until(() => isSaved);
        if (handler != null) handler.AutoSaveGame(pointName);
        else Debug.LogError("[Autosave] The level has no SaveGameHandler; nothing was saved.");
    }
}
