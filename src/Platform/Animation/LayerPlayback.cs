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
        // Index loops: these run for every layer every frame, and a foreach over the read-only lists would allocate.
        var any = Layer.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            if (any[i].To == Current!.State && !any[i].CanTransitionToSelf) continue;
            if (Take(any[i], parameters)) return;
        }
        var own = Current!.State.Transitions;
        for (var i = 0; i < own.Count; i++)
            if (Take(own[i], parameters)) return;
    }

    bool Take(AnimatorTransition t, AnimatorParameters parameters)
    {
        if (t.HasExitTime && !Current!.ReachedExitTime(t.ExitTime)) return false;
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (!TransitionRules.Holds(conditions[i].Mode, parameters.Read(conditions[i].Parameter), conditions[i].Threshold)) return false;
        // A trigger is used up by the transition it starts, so it starts only one.
        for (var i = 0; i < conditions.Count; i++)
            if (parameters.IsTrigger(conditions[i].Parameter)) parameters.ClearTrigger(conditions[i].Parameter);
        BlendTo(t.To, t.Duration);
        return true;
    }
}
