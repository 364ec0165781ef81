namespace Vantor.Platform;

/// <summary>
/// A way from one state (or from any state) to <see cref="To"/>: taken when every condition holds and, with an
/// exit time, once the state has played that share of its length. The two clips blend over <see cref="Duration"/>.
/// </summary>
public sealed class AnimatorTransition
{
    readonly List<TransitionCondition> conditions = new();

    internal AnimatorTransition(AnimatorState to) => To = to;

    public AnimatorState To { get; }

    public IReadOnlyList<TransitionCondition> Conditions => conditions;

    /// <summary>Whether <see cref="ExitTime"/> applies. Default false.</summary>
    public bool HasExitTime { get; set; }

    /// <summary>Share of the state's length after which the transition may go (a loop: at that point of any pass). Default 1.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>Seconds over which the two states blend. Default 0.25.</summary>
    public float Duration { get; set; } = 0.25f;

    /// <summary>For any-state transitions: whether it may restart the state it leads to. Default false.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorTransition When(string parameter, ConditionMode mode, float threshold = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        conditions.Add(new TransitionCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition WhenTrue(string parameter) => When(parameter, ConditionMode.If);

    public AnimatorTransition WhenFalse(string parameter) => When(parameter, ConditionMode.IfNot);

    /// <summary>Taken when the trigger is set; taking it clears the trigger.</summary>
    public AnimatorTransition OnTrigger(string trigger) => When(trigger, ConditionMode.If);

    public AnimatorTransition ExitAt(float normalizedTime)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition BlendFor(float seconds)
    {
        Duration = seconds;
        return this;
    }
}
