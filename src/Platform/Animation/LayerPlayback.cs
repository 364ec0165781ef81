namespace Vantor.Platform;

/// <summary>One animator layer at run time: the state it plays, the one it is blending into, and its weight.</summary>
internal sealed class LayerPlayback(AnimatorLayer layer, float weight)
{
    float transitionElapsed;
    float transitionDuration;

    public AnimatorLayer Layer { get; } = layer;

    public float Weight { get; set; } = weight;

    public StatePlayback? Current { get; private set; }

    public StatePlayback? Next { get; private set; }

    /// <summary>0 at the start of a transition, 1 at its end; 0 outside one.</summary>
    public float Progress => Next is null || transitionDuration <= 0f ? 0f : Math.Clamp(transitionElapsed / transitionDuration, 0f, 1f);

    public void Update(float deltaTime, AnimatorParameters parameters, Func<AnimatorState, float> speedOf, List<ClipEvent> events)
    {
        if (Current is null)
        {
            if (Layer.DefaultState is null) return;
            Current = new StatePlayback(Layer.DefaultState);
        }
        Current.Advance(deltaTime * speedOf(Current.State), events);
        if (Next is not null)
        {
            Next.Advance(deltaTime * speedOf(Next.State), events);
            transitionElapsed += deltaTime;
            if (transitionElapsed >= transitionDuration) Finish();
        }
        if (Next is null) TryTransitions(parameters);
    }

    public void Jump(AnimatorState state, float normalizedTime)
    {
        Current = new StatePlayback(state, normalizedTime * (state.Clip?.Length ?? 0f));
        Next = null;
    }

    public void BlendTo(AnimatorState state, float seconds)
    {
        if (Current is null || seconds <= 0f)
        {
            Jump(state, 0f);
            return;
        }
        Next = new StatePlayback(state);
        transitionElapsed = 0f;
        transitionDuration = seconds;
    }

    void Finish()
    {
        Current = Next;
        Next = null;
    }

    void TryTransitions(AnimatorParameters parameters)
    {
        foreach (var t in Layer.AnyStateTransitions)
        {
            if (t.To == Current!.State && !t.CanTransitionToSelf) continue;
            if (Take(t, parameters)) return;
        }
        foreach (var t in Current!.State.Transitions)
            if (Take(t, parameters)) return;
    }

    bool Take(AnimatorTransition t, AnimatorParameters parameters)
    {
        if (t.HasExitTime && !Current!.ReachedExitTime(t.ExitTime)) return false;
        foreach (var c in t.Conditions)
            if (!TransitionRules.Holds(c.Mode, parameters.Read(c.Parameter), c.Threshold)) return false;
        // A trigger is used up by the transition it starts, so it starts only one.
        foreach (var c in t.Conditions)
            if (parameters.IsTrigger(c.Parameter)) parameters.ClearTrigger(c.Parameter);
        BlendTo(t.To, t.Duration);
        return true;
    }
}
