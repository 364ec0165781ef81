using Vantor.Platform;

namespace Vantor.Content;

/// <summary>Adds bool conditions to a transition in one call: each name with the value it must have.</summary>
internal static class ConditionSet
{
    public static AnimatorTransition WhenAll(this AnimatorTransition transition, params (string Name, bool Value)[] flags)
    {
        foreach (var (name, value) in flags)
        {
            if (value) transition.WhenTrue(name);
            else transition.WhenFalse(name);
        }
        return transition;
    }
}
