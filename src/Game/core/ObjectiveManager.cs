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
    public bool allowPreCompleteText = true;

    /// <summary>Colour of a done objective's text in the list, which stays there marked as done. Default grey.</summary>
    public Color completedColor = new(0.5f, 0.5f, 0.5f, 0.9f);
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
        // Given once: an objective on the list (open or done) is neither listed nor counted again.
        if (ContainsObjective(objectiveID)) return;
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

    public void AddObjectives(int[] objectivesID, float time, bool sound)
    {
        ArgumentNullException.ThrowIfNull(objectivesID);
        string? lastText = null;
        var added = 0;
        foreach (var id in objectivesID.Distinct())
        {
            if (ContainsObjective(id)) continue;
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

    /// <summary>
    /// Restores one saved objective with its steps done, silently: a done one is listed as done, an open one
    /// keeps its count. One the level already gave takes the saved progress instead of being listed twice.
    /// </summary>
    public void AddObjectiveModel(ObjectiveModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (!IsKnown(model.identifier)) return;
        var restored = objectives[model.identifier];
        var completion = Math.Clamp(model.completion, 0, restored.toComplete);
        restored.isCompleted = model.isCompleted;
        restored.completion = model.isCompleted ? Math.Max(completion, restored.toComplete) : completion;
        if (!objectiveCache.Contains(restored)) Show(restored);
        restored.shownCompletion = -1;
        if (restored.isCompleted) MarkDone(restored);
    }

    public void CompleteObjective(int ID, bool sound)
    {
        foreach (var model in objectiveCache)
        {
            // A done objective stays done: no more steps and no second announcement.
            if (model.identifier != ID || model.isCompleted) continue;
            model.completion++;
            if (model.completion < model.toComplete) continue;
            model.isCompleted = true;
            MarkDone(model);
            PushObjectiveText(updateText, CompleteTime, false);
            if (sound) PlaySound(completeObjective);
        }
    }

    public void PreCompleteObjective(int ID)
    {
        if (!IsKnown(ID)) return;
        var model = objectives[ID];
        if (model.isCompleted) return;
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

    void MarkDone(ObjectiveModel model)
    {
        if (model.objective is not { } entry || !EngineObject.Exists(entry)) return;
        var text = EntryText(entry);
        if (text != null) text.Color = completedColor;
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

    IReadOnlyList<SavedObjective> ISaveObjectives.Objectives =>
        objectiveCache.Select(m => new SavedObjective(m.identifier, m.toComplete, m.isCompleted, m.completion)).ToList();

    string? ISaveObjectives.CurrentObjectiveText => objectiveCache.LastOrDefault(m => !m.isCompleted) is { } open ? open.ProgressText() : null;

    void ISaveObjectives.AddObjectiveModel(SavedObjective objective) =>
        AddObjectiveModel(new ObjectiveModel(objective.identifier, objective.toComplete, objective.isCompleted) { completion = objective.completion });
}
