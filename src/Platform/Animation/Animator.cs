using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on this object's bones: parameters drive transitions between states
/// on each layer, layers above the first override it by weight, and the clips' root tracks become root motion.
/// Each frame, after the pose is written: root motion (handed to <c>OnAnimatorMove</c> on this object's behaviours,
/// or applied), look-at (set in <c>OnAnimatorLookAt</c>), then <see cref="PoseWritten"/>. Switched off, it leaves
/// the bones alone (for the ragdoll).
/// </summary>
public sealed class Animator : Behaviour, IAnimated
{
    /// <summary>The state machines to run. Default none (the animator does nothing).</summary>
    public AnimatorController? Controller;

    /// <summary>Move the object by root motion when no behaviour on it takes root motion itself. Default false.</summary>
    public bool ApplyRootMotion;

    /// <summary>Playback speed of every layer. Default 1.</summary>
    public float Speed = 1f;

    /// <summary>Bones the look-at turns, each optional: the body (upper spine), the head and the eyes.</summary>
    public Transform? LookAtBody, LookAtHead, LeftEye, RightEye;

    readonly List<ClipEvent> passedEvents = new();
    readonly HashSet<int> reportedLayers = new();
    AnimatorController? builtFor;
    AnimatorParameters? parameters;
    LayerPlayback[] layers = [];
    PoseMixer? mixer;
    LookAtWeights lookAt;
    Func<AnimatorState, float>? stateSpeed;

    /// <summary>Called after the pose, root motion and look-at of each frame: the place to override bones.</summary>
    public event Action<Animator>? PoseWritten;

    /// <summary>This frame's root motion: the move in world space and the turn.</summary>
    public Vector3 DeltaPosition { get; private set; }

    public Quaternion DeltaRotation { get; private set; } = Quaternion.Identity;

    /// <summary>Where root motion takes the object this frame (world space).</summary>
    public Vector3 RootPosition { get; private set; }

    public Quaternion RootRotation { get; private set; } = Quaternion.Identity;

    /// <summary>The point the look-at bones turn towards; set it in <c>OnAnimatorLookAt</c>.</summary>
    public Vector3 LookAtTarget { get; set; }

    public int LayerCount => Runtime() ? layers.Length : 0;

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);

    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    /// <summary>Sets a trigger: it stays set until a transition that tests it is taken.</summary>
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>The layer's index by name, or -1.</summary>
    public int GetLayerIndex(string name)
    {
        if (!Runtime()) return -1;
        return Array.FindIndex(layers, l => l.Layer.Name == name);
    }

    public float GetLayerWeight(int layer) => Layer(layer)?.Weight ?? 0f;

    /// <summary>Sets a layer's weight, 0..1. The first layer always counts fully.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        var l = Layer(layer);
        if (l is not null) l.Weight = float.IsFinite(weight) ? Math.Clamp(weight, 0f, 1f) : 0f;
    }

    public AnimatorStateInfo GetCurrentStateInfo(int layer) => Info(Layer(layer)?.Current);

    /// <summary>The state a layer is blending into; empty outside a transition.</summary>
    public AnimatorStateInfo GetNextStateInfo(int layer) => Info(Layer(layer)?.Next);

    public bool IsInTransition(int layer) => Layer(layer)?.Next is not null;

    /// <summary>Seconds one play of the layer's current state takes at its current speed.</summary>
    public float CurrentStateLength(int layer) => GetCurrentStateInfo(layer).Length;

    /// <summary>Jumps a layer to a state at <paramref name="normalizedTime"/>, ending any transition.</summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0f)
    {
        var l = Layer(layer);
        var s = l is null ? null : FindState(l, state);
        if (s is not null) l!.Jump(s, normalizedTime);
    }

    /// <summary>Blends a layer into a state over <paramref name="seconds"/>.</summary>
    public void CrossFade(string state, float seconds, int layer = 0)
    {
        var l = Layer(layer);
        var s = l is null ? null : FindState(l, state);
        if (s is not null) l!.BlendTo(s, seconds);
    }

    /// <summary>
    /// How strongly the look-at bones turn this frame: overall weight, then the body's, head's and eyes' shares,
    /// and the clamp (0: free, 1: no turn). Call it in <c>OnAnimatorLookAt</c>; it is cleared every frame.
    /// </summary>
    public void SetLookAt(float weight, float body = 0f, float head = 1f, float eyes = 0f, float clamp = 0.5f) =>
        lookAt = new LookAtWeights(weight, body, head, eyes, clamp);

    /// <summary>Resolves the clips' bone paths again, after bones were added or renamed.</summary>
    public void Rebind() => mixer?.Unbind();

    protected override void OnEnabled() => AnimationSystem.Register(this);

    protected override void OnDisabled() => AnimationSystem.Unregister(this);

    void IAnimated.Animate(float deltaTime)
    {
        if (!IsRunning || !Runtime()) return;
        passedEvents.Clear();
        var dt = deltaTime * Speed;
        stateSpeed ??= StateSpeed;
        foreach (var l in layers) l.Update(dt, parameters!, stateSpeed, passedEvents);
        WritePose();
        MoveRoot();
        TurnLookAt();
        PoseWritten?.Invoke(this);
        foreach (var e in passedEvents) Send(e.Function, e.Argument);
    }

    void WritePose()
    {
        mixer ??= new PoseMixer(Object);
        for (var i = 0; i < layers.Length; i++)
        {
            var l = layers[i];
            var p = l.Progress;
            if (l.Current?.State.Clip is { } current) mixer.Add(mixer.Bind(current, skipRootMotion: true), l.Current.LocalTime, 1f - p);
            if (l.Next?.State.Clip is { } next) mixer.Add(mixer.Bind(next, skipRootMotion: true), l.Next.LocalTime, p);
            mixer.EndLayer(i == 0 ? 1f : l.Weight);
        }
        mixer.Write();
    }

    /// <summary>Root motion comes from the first layer, blended across a transition like the pose.</summary>
    void MoveRoot()
    {
        var move = Vector3.Zero;
        var turn = Quaternion.Identity;
        if (layers.Length > 0 && layers[0].Current is { } current)
        {
            var p = layers[0].Progress;
            (move, turn) = current.RootDelta();
            if (layers[0].Next is { } next)
            {
                var (nextMove, nextTurn) = next.RootDelta();
                move = Vector3.Lerp(move, nextMove, p);
                turn = Rotations.SlerpUnclamped(turn, nextTurn, p);
            }
        }
        var t = Transform;
        DeltaPosition = Vector3.Transform(move * t.LossyScale, t.Rotation);
        DeltaRotation = turn;
        RootPosition = t.Position + DeltaPosition;
        RootRotation = Quaternion.Normalize(t.Rotation * turn);

        var handled = false;
        var components = Object.componentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { calls.AnimatorMove: true } b || !b.IsRunning) continue;
            handled = true;
            Guard.Call(b, static x => x.CallAnimatorMove());
        }
        if (!handled && ApplyRootMotion && (move != Vector3.Zero || turn != Quaternion.Identity))
            t.SetPositionAndRotation(RootPosition, RootRotation);
    }

    void TurnLookAt()
    {
        lookAt = default;
        var components = Object.componentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { calls.AnimatorLookAt: true } b && b.IsRunning) Guard.Call(b, static x => x.CallAnimatorLookAt());
        }
        LookAtSolver.Apply(lookAt, LookAtTarget, LookAtBody, LookAtHead, LeftEye, RightEye);
    }

    float StateSpeed(AnimatorState state)
    {
        var speed = state.Speed;
        if (state.SpeedParameter is { } name) speed *= parameters!.Read(name);
        return speed;
    }

    AnimatorStateInfo Info(StatePlayback? playback)
    {
        if (playback is null) return default;
        var speed = StateSpeed(playback.State) * Speed;
        var length = speed != 0f ? playback.Length / MathF.Abs(speed) : float.PositiveInfinity;
        return new AnimatorStateInfo(playback.State.Name, length, playback.NormalizedTime, speed, playback.State.Loop);
    }

    void Set(string name, AnimatorParameterType type, float value)
    {
        if (Runtime()) parameters!.Set(name, type, value);
    }

    float Get(string name, AnimatorParameterType type) => Runtime() ? parameters!.Get(name, type) : 0f;

    LayerPlayback? Layer(int index)
    {
        if (!Runtime()) return null;
        if ((uint)index < (uint)layers.Length) return layers[index];
        if (reportedLayers.Add(index)) Debug.LogError($"Animator on '{Object.Path}' has no layer {index} (it has {layers.Length}).");
        return null;
    }

    AnimatorState? FindState(LayerPlayback layer, string name)
    {
        var state = layer.Layer.FindState(name);
        if (state is null) Debug.LogError($"Animator on '{Object.Path}': layer '{layer.Layer.Name}' has no state '{name}'.");
        return state;
    }

    /// <summary>Builds the run-time state for the current controller; false without one.</summary>
    bool Runtime()
    {
        if (Controller is null) return false;
        if (ReferenceEquals(builtFor, Controller)) return true;
        builtFor = Controller;
        foreach (var problem in Controller.Validate())
            Debug.LogWarning($"Animator controller '{Controller.Name}' on '{Object.Path}': {problem}");
        parameters = new AnimatorParameters(Controller, Object.Path);
        layers = [.. Controller.Layers.Select(l => new LayerPlayback(l, l.DefaultWeight))];
        mixer?.Unbind();
        return true;
    }
}
