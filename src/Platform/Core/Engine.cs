/*
 * Drives the game one frame at a time and owns the queues that put work off to a set point in the
 * frame. The constructor publishes this engine through static state such as Current, Time and
 * Input, Start brings in the first scene, and the host then calls Frame repeatedly. Behaviours
 * enter through QueueStart, and phases walk them through array snapshots from HierarchyLists, so
 * the hierarchy may change during a walk. Objects to destroy wait in a queue until the destruction
 * phase. Exceptions from behaviour calls and from the animation, audio, physics and render systems
 * are logged, so one failure does not stop the frame.
 */
namespace Vantor.Platform;

/// <summary>
/// The frame loop. One engine runs at a time (<see cref="Current"/>); every frame runs its phases in a fixed
/// order: input, start, physics steps, per-frame calls, routines, animation, late calls, main-thread
/// continuations, audio, render, end-of-frame routines, destruction, and a requested scene switch.
/// </summary>
public sealed class Engine : IDisposable
{
    static readonly TimeSpan ContinuationBudget = TimeSpan.FromMilliseconds(2);
    const int MaxStartRounds = 1000;
    static readonly ScriptedInputSource NoInput = new();

    readonly Func<double> realClock;
    readonly double clockStart;
    readonly List<Behaviour> startQueue = new();
    /// <summary>
    /// Holds the round being run, so a start that queues another behaviour changes startQueue and
    /// not the list under enumeration. It is kept as a field to be reused.
    /// </summary>
    readonly List<Behaviour> startRound = new();
    readonly List<EngineObject> destroyQueue = new();
    /// <summary>
    /// Due is in scaled game time, so these wait while the time scale is 0.
    /// </summary>
    readonly List<(EngineObject Target, double Due)> delayedDestroys = new();
    readonly FrameSynchronizationContext continuations = new();
    readonly HierarchyLists lists;
    /// <summary>
    /// Game time not yet simulated, carried from frame to frame.
    /// </summary>
    double physicsAccumulator;
    bool disposed;

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        realClock = options.RealClock;
        // Subtracted from each later reading, so RealTime counts from the engine's construction.
        clockStart = realClock();
        InputSource = options.Input;
        Time.Reset(options.PhysicsStep);
        Input.Current = InputState;
        Scenes = new SceneManager();
        Routines = new RoutineRunner(this);
        Schedules = new ScheduleRunner();
        lists = new HierarchyLists(Scenes);
        MainThread.Install(continuations);
        Application.IsPlaying = true;
        // Set last, so code that finds the engine through Current sees its scenes, runners and
        // lists already in place.
        Current = this;
    }

    /// <summary>The running engine, or null (then new objects are detached templates).</summary>
    public static Engine? Current { get; private set; }

    public SceneManager Scenes { get; }

    public InputState InputState { get; } = new();

    public IInputSource? InputSource { get; set; }

    /// <summary>
    /// The four systems are optional: a null one is skipped, and the rest of the frame runs as
    /// usual.
    /// </summary>
    public IPhysicsSystem? Physics { get; set; }

    public IAnimationSystem? Animation { get; set; }

    public IAudioSystem? Audio { get; set; }

    public IRenderer? Renderer { get; set; }

    public FramePhase Phase { get; private set; }

    /// <summary>Raised after a scene switch, once the new scene's objects are created and enabled.</summary>
    public event Action<Scene>? SceneSwitched;

    internal RoutineRunner Routines { get; }

    internal ScheduleRunner Schedules { get; }

    /// <summary>Where new objects go: the scene being built, else the active scene; null without an engine.</summary>
    internal static Scene? CreationTarget() => Current is { } e ? e.Scenes.Building ?? e.Scenes.Active : null;

    /// <summary>Loads a scene now, before the first frame.</summary>
    public void Start(string sceneName)
    {
        Scenes.Load(sceneName);
        Scenes.Advance(this);
    }

    public void Start(int sceneIndex)
    {
        Scenes.Load(sceneIndex);
        Scenes.Advance(this);
    }

    /// <summary>Runs one frame covering <paramref name="unscaledDelta"/> real seconds (clamped).</summary>
    public void Frame(float unscaledDelta)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        // NaN, infinite and negative deltas count as 0, and a long stall is cut to MaxFrameTime,
        // so game time falls behind the real clock instead of jumping.
        var dt = Math.Clamp(float.IsFinite(unscaledDelta) ? unscaledDelta : 0f, 0f, Time.MaxFrameTime);
        Time.FrameCount++;
        Time.UnscaledFrameTime = dt;
        Time.FrameTime = dt * Time.Scale;
        Time.PreciseGameTime += Time.FrameTime;
        Time.PreciseUnscaledTime += dt;
        Time.RealTime = realClock() - clockStart;

        Phase = FramePhase.Input;
        // Without a source, the input state is still updated each frame, from an empty scripted
        // one.
        InputState.Update(InputSource ?? NoInput);

        Phase = FramePhase.Start;
        RunStarts();

        Phase = FramePhase.Physics;
        RunPhysics();

        Phase = FramePhase.Frame;
        // The array is fetched once as the phase begins, so a behaviour added during the walk is
        // first called in a later frame.
        RunCalls(lists.Frame, static b => b.CallFrame());

        Phase = FramePhase.Routines;
        Schedules.Run();
        Routines.Resume(ResumePass.Frame);

        Phase = FramePhase.Animation;
        try { Animation?.Animate(Time.FrameTime); }
        catch (Exception e) { Debug.LogException(e, "Animation"); }

        Phase = FramePhase.LateFrame;
        RunCalls(lists.LateFrame, static b => b.CallLateFrame());

        Phase = FramePhase.Continuations;
        continuations.Drain(ContinuationBudget);

        Phase = FramePhase.Audio;
        try { Audio?.Update(Time.UnscaledFrameTime); }
        catch (Exception e) { Debug.LogException(e, "Audio"); }

        Phase = FramePhase.Render;
        try
        {
            // Planning shares the try with drawing: if it throws, nothing is rendered this frame,
            // but DebugDraw still ends its frame below.
            FramePlanner.Current.Plan(Time.FrameCount, Display.Width, Display.Height);
            Renderer?.Render();
        }
        catch (Exception e) { Debug.LogException(e, "Renderer"); }
        DebugDraw.EndFrame();

        Phase = FramePhase.EndOfFrame;
        Routines.Resume(ResumePass.EndOfFrame);

        Phase = FramePhase.Destruction;
        // Comes after rendering and the end-of-frame routines, so objects queued earlier in the
        // frame are still there for both.
        RunDestruction();

        Phase = FramePhase.SceneSwitch;
        Scenes.Advance(this);
        Preferences.Tick(Time.RealTime);
        Phase = FramePhase.Idle;
    }

    /// <summary>One call on every started, enabled behaviour of a phase's snapshot.</summary>
    static void RunCalls(Behaviour[] snapshot, Action<Behaviour> call)
    {
        foreach (var b in snapshot)
        {
            // Tested just before each call because an earlier behaviour in the same snapshot may
            // have disabled or destroyed this one.
            if (!b.started || !b.enableCalled || b.isDestroyed) continue;
            try { call(b); }
            catch (Exception e) { Guard.Report(e, b); }
        }
    }

    void RunStarts()
    {
        // Objects switched on or created during a start also start in this frame.
        for (var round = 0; startQueue.Count > 0; round++)
        {
            // The limit stops an endless chain of starts from hanging the frame. Behaviours still
            // queued stay in startQueue for the next frame.
            if (round == MaxStartRounds)
            {
                Debug.LogError($"Start phase stopped after {MaxStartRounds} rounds: componentList keep creating componentList that start.");
                return;
            }
            startRound.AddRange(startQueue);
            startQueue.Clear();
            foreach (var b in startRound)
            {
                // Cleared before the checks, so a behaviour skipped here because it is disabled
                // can be queued again later.
                b.startQueued = false;
                if (b.started || !b.enableCalled || b.isDestroyed) continue;
                // Set before the call, so a start that throws is not repeated, and the behaviour
                // still gets its per-frame calls.
                b.started = true;
                try { b.CallStart(); }
                catch (Exception e) { Guard.Report(e, b); }
            }
            startRound.Clear();
        }
    }

    void RunPhysics()
    {
        var step = Time.PhysicsStep;
        physicsAccumulator += Time.FrameTime;
        var frameTime = Time.FrameTime;
        // Enough steps for the longest unscaled frame plus one for the carried remainder: a limit
        // of 0.33 s with 0.02 s steps gives 17 + 1 = 18. A time scale above 1 can ask for more.
        var maxSteps = (int)MathF.Ceiling(Time.MaxFrameTime / step) + 1;
        // The small tolerance lets a step run when rounding leaves the sum just short of it. With
        // 0.02 s steps, a 0.05 s frame runs two and carries about 0.01 s over.
        for (var n = 0; physicsAccumulator >= step - 1e-7 && n < maxSteps; n++)
        {
            physicsAccumulator -= step;
            Time.InPhysicsStep = true;
            // Behaviours and routines that read FrameTime during a step must see the step length;
            // the frame's own value is put back after the loop.
            Time.FrameTime = step;
            RunCalls(lists.PhysicsStep, static b => b.CallPhysicsStep());
            try { Physics?.Simulate(step); }
            catch (Exception e) { Debug.LogException(e, "Physics"); }
            Time.PhysicsStepCount++;
            // Runs after the simulation and the count, while InPhysicsStep is still true, so these
            // routines see the bodies already moved.
            Routines.Resume(ResumePass.PhysicsStep);
            Time.InPhysicsStep = false;
        }
        // More than one step left means the cap was hit. The backlog is dropped, so the simulation
        // runs slow for a moment instead of burdening later frames with catching up.
        if (physicsAccumulator > step) physicsAccumulator = 0;
        Time.FrameTime = frameTime;
    }

    void RunDestruction()
    {
        // Walks backwards so that RemoveAt does not shift entries still to be visited. Running
        // before the queue below lets due objects go in this same frame.
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].Due > Time.PreciseGameTime) continue;
            var target = delayedDestroys[i].Target;
            delayedDestroys.RemoveAt(i);
            EngineObject.MarkForDestruction(target, this);
        }
        // Teardown may queue further objects. Each batch is copied and the queue cleared first, so
        // those land in the next pass and still go this frame.
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var target in batch)
            {
                target.destroyPending = false;
                Teardown.DestroyNow(target);
            }
        }
    }

    internal void QueueStart(Behaviour b)
    {
        // The flag keeps a behaviour from being in the queue twice; RunStarts clears it when its
        // turn comes.
        if (b.startQueued) return;
        b.startQueued = true;
        startQueue.Add(b);
    }

    internal void QueueDestruction(EngineObject target) => destroyQueue.Add(target);

    /// <summary>
    /// At game time 10 a delay of 2 is due at 12, which takes 4 real seconds at half speed. It is
    /// carried out in the first destruction phase at or after that time.
    /// </summary>
    internal void DestroyLater(EngineObject target, float delay) => delayedDestroys.Add((target, Time.PreciseGameTime + delay));

    /// <summary>
    /// Only marks the lists; they are rebuilt on the next read, so many changes in a row cost one
    /// rebuild.
    /// </summary>
    internal void HierarchyChanged() => lists.MarkDirty();

    internal void OnSceneSwitched()
    {
        // Preferences are flushed before the listeners run, so changes the listeners make are not
        // part of this flush.
        _ = Preferences.Flush();
        SceneSwitched?.Invoke(Scenes.Active);
    }

    /// <summary>The window lost or regained focus: behaviours hear it as an application pause.</summary>
    public void SetFocused(bool focused)
    {
        // Repeated reports of the same state are dropped, so behaviours hear only real changes.
        if (Application.IsFocused == focused) return;
        Application.IsFocused = focused;
        foreach (var b in lists.All)
        {
            // Unlike the frame calls, this does not require the behaviour to have started.
            if (!b.enableCalled || b.isDestroyed) continue;
            try { b.CallApplicationPause(!focused); }
            catch (Exception e) { Guard.Report(e, b); }
        }
    }

    /// <summary>The game is closing: behaviours hear it, then preferences and queued writes are finished.</summary>
    public void NotifyQuit()
    {
        foreach (var b in lists.All)
        {
            if (!b.enableCalled || b.isDestroyed) continue;
            try { b.CallApplicationQuit(); }
            catch (Exception e) { Guard.Report(e, b); }
        }
        // Comes after the quit calls, so preferences that behaviours set in them are included. The
        // wait for file writes after it is limited to 10 seconds.
        _ = Preferences.Flush();
        if (!FileWriteQueue.Shared.FlushAll(TimeSpan.FromSeconds(10)))
            Debug.LogError("Some files were still being written when the game closed.");
    }

    /// <summary>Runs queued main-thread continuations now (the test host uses this outside a frame).</summary>
    public int DrainContinuations(TimeSpan budget) => continuations.Drain(budget);

    public void Dispose()
    {
        if (disposed) return;
        // Set before teardown, so a Dispose call made from within it returns at once, and Frame
        // throws from here on.
        disposed = true;
        // Current still points to this engine during teardown, so code run by it can reach the
        // engine. The scene list is copied because teardown may change it.
        foreach (var scene in Scenes.LiveScenes().ToArray())
            foreach (var root in scene.GetRoots()) Teardown.DestroyNow(root);
        Input.Current = null;
        // If a newer engine has taken over, Current and IsPlaying belong to it and are left alone.
        if (!ReferenceEquals(Current, this)) return;
        Current = null;
        Application.IsPlaying = false;
    }
}
