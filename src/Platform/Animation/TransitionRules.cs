/*
 * Answers two independent questions without state: the test sees only floats, so a mode unsuited
 * to the parameter's type still yields a result.
 */
namespace Vantor.Platform;

/// <summary>Which condition modes suit which parameter types, and whether a condition holds for a value.</summary>
internal static class TransitionRules
{
    /// <summary>
    /// Types not named here fall to the last arm and get the four numeric modes.
    /// </summary>
    public static bool Fits(AnimatorParameterType type, ConditionMode mode) => type switch
    {
        AnimatorParameterType.Bool => mode is ConditionMode.If or ConditionMode.IfNot,
        AnimatorParameterType.Trigger => mode == ConditionMode.If,
        AnimatorParameterType.Float => mode is ConditionMode.Greater or ConditionMode.Less,
        _ => mode is ConditionMode.Greater or ConditionMode.Less or ConditionMode.Equals or ConditionMode.NotEquals,
    };

    /// <summary>
    /// If and IfNot ignore the threshold; Greater and Less are strict, so 3 against 3 satisfies
    /// neither.
    /// </summary>
    public static bool Holds(ConditionMode mode, float value, float threshold) => mode switch
    {
        ConditionMode.If => value != 0f,
        ConditionMode.IfNot => value == 0f,
        ConditionMode.Greater => value > threshold,
        ConditionMode.Less => value < threshold,
        ConditionMode.Equals => value == threshold,
        _ => value != threshold,
    };
}
