using Vantor.Platform;

namespace Vantor;

/// <summary>
/// Adds, completes or pre-completes objectives when the player walks into its volume, uses it, or when an
/// item event or an enemy's death fires it. Fires once, except a <see cref="TriggerType.CompleteAndNew"/> that
/// found nothing to complete.
/// </summary>
public sealed class TriggerObjective : Behaviour
{
    const string PlayerTag = "Player";

    [NotAuthored] public ObjectiveManager? objectiveManager;
    public TriggerType triggerType;

    /// <summary>The objective to complete.</summary>
    public int objective;

    /// <summary>Objectives to add.</summary>
    public int[] objectivesID = [];

    /// <summary>Seconds the new-objective announcement stays.</summary>
    public float showTime = 3f;

    public bool preComplete;
    public bool newWhenContains;

    /// <summary>Whether it has fired; kept in saves, so a fired trigger stays fired.</summary>
    [SaveableField] public bool isTriggered;

    /// <summary>The same object is an interactable item, which fires this itself; found at level start.</summary>
    [NotAuthored]
    public bool isInteractive;

    protected override void OnCreate() => objectiveManager = ObjectiveManager.Instance;

    protected override void OnStart() => isInteractive = Get<InteractiveItem>() != null;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.CompareTag(PlayerTag) && !isTriggered && !isInteractive) OnTrigger();
    }

    public void UseObject()
    {
        if (!isTriggered && !isInteractive) OnTrigger();
    }

    public void DoEvent() => OnTrigger();

    public void OnTrigger()
    {
        if (objectiveManager == null) return;
        switch (triggerType)
        {
            case TriggerType.NewObjective:
                AddNew(objectiveManager);
                isTriggered = true;
                break;
            case TriggerType.Complete:
                Complete(objectiveManager);
                break;
            case TriggerType.CompleteAndNew:
                if (!Complete(objectiveManager) && newWhenContains) return;
                if (objectivesID.Length >= 2) objectiveManager.AddObjectives(objectivesID, showTime, false);
                else if (objectivesID.Length == 1) objectiveManager.AddObjective(objectivesID[0], showTime, false);
                break;
        }
    }

    void AddNew(ObjectiveManager manager)
    {
        if (objectivesID.Length >= 2)
        {
            var rest = manager.ReturnNonExistObjectives(objectivesID);
            if (rest.Length >= 2) manager.AddObjectives(rest, showTime, true);
            else if (rest.Length == 1) manager.AddObjective(rest[0], showTime, true);
        }
        else if (objectivesID.Length == 1 && !manager.ContainsObjective(objectivesID[0]))
        {
            manager.AddObjective(objectivesID[0], showTime, true);
        }
    }

    bool Complete(ObjectiveManager manager)
    {
        if (manager.ContainsObjective(objective)) manager.CompleteObjective(objective, true);
        else if (preComplete) manager.PreCompleteObjective(objective);
        else return false;
        isTriggered = true;
        return true;
    }
}
