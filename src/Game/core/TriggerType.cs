namespace Vantor;

/// <summary>What an objective trigger does when it fires.</summary>
public enum TriggerType
{
    NewObjective = 0,
    Complete = 1,
    CompleteAndNew = 2,
}
