/*
 * Keeps two lists of the level's objectives: the authored models, built once at creation, and the
 * cache of those given to the player. Giving an objective caches the authored model itself, while
 * restoring a save caches a separate copy, so later progress on that copy does not reach the
 * authored model. Calls that give or complete objectives change the models and push announcements;
 * the frame update then rewrites changed entry texts and shows or hides the list. Ids must equal
 * positions in the authored list, since several methods index it directly.
 */
using System.Diagnostics.CodeAnalysis;
using Quellmark.Utility;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// The level's objectives: gives them to the player, counts their steps, shows the open ones in the on-screen
/// list, announces new, updated and pre-completed ones and plays their sounds.
/// </summary>
[SuppressMessage("Naming", "CA1708", Justification = "CompleteObjective (the call) and completeObjective (its sound) are the manager's own names.")]
public sealed class ObjectiveManager : Singleton<ObjectiveManager>, ISaveObjectives
{
    /// <summary>This level's objectives. Required.</summary>
    public ObjectivesScriptable SceneObjectives = null!;

    /// <summary>Objectives given to the player, active and completed, in the order given.</summary>
    [NotAuthored] public List<ObjectiveModel> objectiveCache = [];

    /// <summary>One model per authored objective, in the asset's order.</summary>
    [NotAuthored] public List<ObjectiveModel> objectives = [];

    /// <summary>The on-screen list. Required.</summary>
    public SceneObject ObjectivesUI = null!;

    /// <summary>Parent of announcements. Required.</summary>
    public SceneObject PushObjectivesUI = null!;

    /// <summary>One list entry; child 0 holds its text. Required.</summary>
    public SceneObject ObjectivePrefab = null!;

    /// <summary>One announcement, carrying a <see cref="Notification"/>. Required.</summary>
    public SceneObject PushObjectivePrefab = null!;

    public float CompleteTime = 3f;
    public string multipleObjectivesText = "You have new objectives, press [Inventory] and check them.";
    public string preCompleteText = "Objective Pre-Completed";
    public string updateText = "Objective Updated";
    public bool isUppercased;
    /// <summary>
    /// When false, pre-completing is silent as well, because the sound sits behind the same check
    /// as the text.
    /// </summary>
    public bool allowPreCompleteText = true;
    public AudioClip? newObjective;
    public AudioClip? completeObjective;
    public float volume;

    /// <summary>Where the sounds play; the registry's sound-effects channel at creation.</summary>
    public AudioSource? soundEffects;

    /// <summary>Whether the list may be shown.</summary>
    [NotAuthored] public bool objShown;

    protected override void OnCreate()
    {
        foreach (var entry in SceneObjectives?.Objectives ?? [])
            objectives.Add(new ObjectiveModel(entry.objectiveID, entry.completeCount, entry.objectiveText));
        // Reading Instance with nothing cached logs an error when the level has no registry, so it
        // is read only once initialized.
        var registry = ScriptManager.IsInitialized ? ScriptManager.Instance : FindFirst<ScriptManager>();
        if (registry != null && soundEffects == null) soundEffects = registry.SoundEffects;
        objShown = true;
    }

    protected override void OnFrame()
    {
        var open = false;
        foreach (var model in objectiveCache)
        {
            // Noted before the skips below, so an open objective with no entry or an unchanged
            // count still keeps the list visible.
            if (!model.isCompleted) open = true;
            // Skips entries that are gone, already current or without step counts. A text with
            // "{0}/{1}" and 3 steps turns from 0/3 into 1/3 on the update after a step.
            if (model.objective is not { } entry || !EngineObject.Exists(entry) || model.shownCompletion == model.completion || !model.HasProgressText) continue;
            var text = EntryText(entry);
            if (text != null) text.Value = model.ProgressText();
            model.shownCompletion = model.completion;
        }
        if (ObjectivesUI != null) ObjectivesUI.SetActive(objShown && open);
    }

    public void AddObjective(int objectiveID, float time, bool sound)
    {
        // Completion is tested twice: this check sees cached models, including copies restored
        // from a save, and the later one on the authored model catches objectives pre-completed
        // before they were given.
        if (CheckObjective(objectiveID)) return;
        var model = objectives.Find(m => m.identifier == objectiveID);
        if (model == null)
        {
            Debug.LogError($"[Objectives] There is no objective with the id {objectiveID}.");
            return;
        }
        if (model.isCompleted) return;
        Show(model);
        PushObjectiveText(model.ProgressText(), time, isUppercased);
        if (sound) PlaySound(newObjective);
    }

    /// <summary>
    /// Gives several objectives with a single announcement. Unknown and completed ids are skipped
    /// without stopping the rest: ids 0, 1 and 9 in a fresh level of 3 add two and show the shared
    /// message.
    /// </summary>
    public void AddObjectives(int[] objectivesID, float time, bool sound)
    {
        ArgumentNullException.ThrowIfNull(objectivesID);
        string? lastText = null;
        var added = 0;
        foreach (var id in objectivesID)
        {
            if (CheckObjective(id)) continue;
            if (!IsKnown(id)) continue;
            var model = objectives[id];
            if (model.isCompleted) continue;
            Show(model);
            lastText = model.objectiveText;
            added++;
        }
        if (added == 0) return;
        var announcement = added == 1
            ? lastText!
            : Tools.GetStringWithInput(multipleObjectivesText, '[', ']', '[', ']', null);
        PushObjectiveText(announcement, time, isUppercased);
        if (sound) PlaySound(newObjective);
    }

    /// <summary>Restores one saved objective: completed ones stay out of the list, open ones restart their count.</summary>
    public void AddObjectiveModel(ObjectiveModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (!IsKnown(model.identifier)) return;
        var authored = objectives[model.identifier];
        // Text and step counts come from the authored model, so an asset that now needs 4 steps
        // overrides a saved 3.
        var restored = new ObjectiveModel(model.identifier, model.toComplete, model.isCompleted)
        {
            objectiveText = authored.objectiveText,
            toComplete = authored.toComplete,
            completion = authored.completion,
        };
        if (restored.isCompleted) return;
        restored.objective = CreateEntry(restored);
        objectiveCache.Add(restored);
    }

    /// <summary>
    /// Counts one step on the cached model and finishes it at the last: with 3 needed, the first
    /// two calls only raise completion to 1 and 2, and the third completes it. An id that was not
    /// given changes nothing.
    /// </summary>
    public void CompleteObjective(int ID, bool sound)
    {
        foreach (var model in objectiveCache)
        {
            if (model.identifier != ID) continue;
            model.completion++;
            if (model.completion < model.toComplete) continue;
            model.isCompleted = true;
            if (model.objective != null) Destroy(model.objective);
            // Without an entry the frame update no longer writes to the model, which stays cached
            // so that later checks find it completed.
            model.objective = null;
            PushObjectiveText(updateText, CompleteTime, false);
            if (sound) PlaySound(completeObjective);
        }
    }

    /// <summary>
    /// Counts a step on the authored model, which need not have been given yet. The step carries
    /// over: with 3 needed, one call here followed by AddObjective leaves two CompleteObjective
    /// calls to finish it. Once completed here, the objective is ignored by AddObjective and
    /// AddObjectives.
    /// </summary>
    public void PreCompleteObjective(int ID)
    {
        if (!IsKnown(ID)) return;
        var model = objectives[ID];
        model.completion++;
        if (model.completion < model.toComplete) return;
        model.isCompleted = true;
        if (!allowPreCompleteText) return;
        PushObjectiveText(preCompleteText, CompleteTime, false);
        PlaySound(completeObjective);
    }

    public bool ContainsObjective(int ID) => objectiveCache.Exists(m => m.identifier == ID);

    /// <summary>
    /// False both for an open objective and for one never given, even if that one was
    /// pre-completed.
    /// </summary>
    public bool CheckObjective(int ID) => objectiveCache.Exists(m => m.identifier == ID && m.isCompleted);

    /// <summary>The ids not given yet, without repeats, in the order they first appear.</summary>
    public int[] ReturnNonExistObjectives(int[] Objectives)
    {
        ArgumentNullException.ThrowIfNull(Objectives);
        return Objectives.Where(id => !ContainsObjective(id)).Distinct().ToArray();
    }

    public void ShowObjectives(bool show)
    {
        objShown = show;
        if (ObjectivesUI != null) ObjectivesUI.SetActive(show && objectiveCache.Exists(m => !m.isCompleted));
    }

    public void PushObjectiveText(string text, float time, bool upper)
    {
        if (PushObjectivePrefab == null || PushObjectivesUI == null) return;
        var item = Instantiate(PushObjectivePrefab, PushObjectivesUI.Transform);
        var notification = item.Get<Notification>();
        if (notification == null)
        {
            Debug.LogError($"[Objectives] The announcement template '{PushObjectivePrefab.Name}' has no Notification.");
            return;
        }
        notification.SetMessage(text, time, null, upper);
    }

    public void PlaySound(AudioClip? clip)
    {
        if (clip == null || soundEffects == null) return;
        soundEffects.PlayOneShot(clip, volume);
    }

    // Ids are positions in the asset; an unknown one is an authoring fault, logged rather than thrown mid-frame.
    bool IsKnown(int id)
    {
        if (id >= 0 && id < objectives.Count) return true;
        Debug.LogError($"[Objectives] There is no objective at position {id}; the level has {objectives.Count}.");
        return false;
    }

    void Show(ObjectiveModel model)
    {
        model.objective = CreateEntry(model);
        // The new entry holds the raw text, "{0}" included; -1 matches no real count, so the next
        // frame update fills in the numbers.
        model.shownCompletion = -1;
        objectiveCache.Add(model);
    }

    SceneObject? CreateEntry(ObjectiveModel model)
    {
        if (ObjectivePrefab == null || ObjectivesUI == null) return null;
        var entry = Instantiate(ObjectivePrefab, ObjectivesUI.Transform);
        var text = EntryText(entry);
        if (text != null) text.Value = model.objectiveText;
        return entry;
    }

    static Text? EntryText(SceneObject entry) =>
        entry.Transform.ChildCount > 0 ? entry.Transform.GetChild(0).Object.Get<Text>() : null;

    /// <summary>
    /// Steps done are not handed over, only the steps needed and the completed flag.
    /// </summary>
    IReadOnlyList<SavedObjective> ISaveObjectives.Objectives =>
        objectiveCache.Select(m => new SavedObjective(m.identifier, m.toComplete, m.isCompleted)).ToList();

    void ISaveObjectives.AddObjectiveModel(SavedObjective objective) =>
        AddObjectiveModel(new ObjectiveModel(objective.identifier, objective.toComplete, objective.isCompleted));
}
