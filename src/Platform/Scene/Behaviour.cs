using System.Collections;

namespace Vantor.Platform;

/// <summary>
/// A component with an enabled flag and the lifecycle calls: create, enable, start, per-frame, late per-frame, per
/// physics step, disable, remove, trigger, contact and controller-hit callbacks, application pause and quit. It owns
/// timed routines and scheduled calls, which stop when it is disabled, its object is deactivated, or it is destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabled = true;
    internal bool enableCalled;
    internal bool started;
    internal bool startQueued;
    internal int routineCount;
    internal int scheduleCount;
    internal readonly BehaviourCalls calls;

    protected Behaviour() => calls = BehaviourCalls.For(GetType());

    /// <summary>Whether the behaviour is switched on. Default true.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            ThrowIfDestroyed();
            if (enabled == value) return;
            enabled = value;
            var obj = OwnerOrNull;
            if (obj is null || !obj.live || !created) return;
            if (value) Lifecycle.Enable(this);
            else Lifecycle.Disable(this);
        }
    }

    /// <summary>Enabled, on an object active in a live scene, and not destroyed.</summary>
    public bool IsRunning => enabled && !isDestroyed && OwnerOrNull is { live: true };

    /// <summary>Runs the routine at once up to its first wait; it resumes in the frame's routine phase.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var engine = Engine.Current;
        if (engine is null || !IsRunning)
        {
            Debug.LogWarning($"Routine '{routine.GetType().Name}' not started: '{DisplayPath}' is disabled or inactive.");
            return Routine.Stopped;
        }
        return engine.Routines.Start(this, routine);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this) routine.Stop();
    }

    public void StopAllRoutines() => Engine.Current?.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of scaled time, then every
    /// <paramref name="repeat"/> seconds when it is above 0, until cancelled or this behaviour stops.</summary>
    public ScheduledCall Schedule(Action action, float delay, float repeat = 0f)
    {
        ArgumentNullException.ThrowIfNull(action);
        var engine = Engine.Current;
        if (engine is null || !IsRunning)
        {
            Debug.LogWarning($"Scheduled call not started: '{DisplayPath}' is disabled or inactive.");
            return ScheduledCall.Cancelled;
        }
        return engine.Schedules.Add(this, action, delay, repeat);
    }

    public void CancelSchedules() => Engine.Current?.Schedules.CancelAll(this);

    /// <summary>Called once, when the object first becomes active in a live scene (even when disabled).</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnabled() { }

    /// <summary>Called once, before the first per-frame call, while enabled.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFrame() { }

    /// <summary>After every behaviour's per-frame call and after animation.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnDisabled() { }

    /// <summary>Called when the behaviour or its object is destroyed (only if it was created).</summary>
    protected virtual void OnRemoved() { }

    /// <summary>The window lost (true) or regained (false) focus.</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationQuit() { }

    // Physics callbacks reach every created behaviour on the collider's object, and on the object of the rigid body it
    // is attached to when that sits on a parent; disabled behaviours hear them too, so one can switch itself on.

    /// <summary>A collider started overlapping a trigger this object takes part in (or this trigger).</summary>
    protected virtual void OnTriggerEntered(Collider other) { }

    /// <summary>Every physics step the overlap lasts, the first one included.</summary>
    protected virtual void OnTriggerStayed(Collider other) { }

    /// <summary>The overlap ended; not raised when either collider was disabled or destroyed.</summary>
    protected virtual void OnTriggerLeft(Collider other) { }

    protected virtual void OnContactStarted(Contact contact) { }

    protected virtual void OnContactEnded(Contact contact) { }

    /// <summary>A character controller on this object touched a collider during its move.</summary>
    protected virtual void OnControllerHit(ControllerHit hit) { }

    /// <summary>
    /// The animator on this object worked out this frame's root motion (<see cref="Animator.RootPosition"/>,
    /// <see cref="Animator.RootRotation"/>). A behaviour that overrides this moves the object itself.
    /// </summary>
    protected virtual void OnAnimatorMove() { }

    /// <summary>The animator on this object wrote its pose; set its look-at weights and target here.</summary>
    protected virtual void OnAnimatorLookAt() { }


    // The frame loop calls the hooks through these, so game code overrides them as plain protected members.
    internal void CallCreate() => OnCreate();
    internal void CallEnabled() => OnEnabled();
    internal void CallStart() => OnStart();
    internal void CallFrame() => OnFrame();
    internal void CallLateFrame() => OnLateFrame();
    internal void CallPhysicsStep() => OnPhysicsStep();
    internal void CallDisabled() => OnDisabled();
    internal void CallRemoved() => OnRemoved();
    internal void CallApplicationQuit() => OnApplicationQuit();
    internal void CallApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void CallTriggerEntered(Collider other) => OnTriggerEntered(other);
    internal void CallTriggerStayed(Collider other) => OnTriggerStayed(other);
    internal void CallTriggerLeft(Collider other) => OnTriggerLeft(other);
    internal void CallContactStarted(Contact contact) => OnContactStarted(contact);
    internal void CallContactEnded(Contact contact) => OnContactEnded(contact);
    internal void CallControllerHit(ControllerHit hit) => OnControllerHit(hit);
    internal void CallAnimatorMove() => OnAnimatorMove();
    internal void CallAnimatorLookAt() => OnAnimatorLookAt();

    internal void SetEnabledSilently(bool value) => enabled = value;

    internal void StopOwned()
    {
        if (routineCount > 0) StopAllRoutines();
        if (scheduleCount > 0) CancelSchedules();
    }
}
