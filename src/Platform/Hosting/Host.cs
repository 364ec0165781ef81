namespace Vantor.Platform;

/// <summary>
/// A windowless engine for tests: frames of a fixed length, a fake real-time clock, scripted input, captured log
/// lines, a silent mixer that records every sound started, and a temporary data folder. A logged exception fails
/// the next step unless the test expects it.
/// </summary>
public sealed class Host : IDisposable
{
    readonly List<LogEntry> log = new();
    readonly object logGate = new();
    int unexpectedChecked;
    double realTime;

    public Host(float frameDelta = 1f / 60f, float physicsStep = 0.02f)
    {
        FrameDelta = frameDelta;
        DataPath = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "vantor-tests", Guid.NewGuid().ToString("N"));
        Application.Configure(DataPath);
        Preferences.Store = PreferenceStore.InMemory();
        Worker.Inline = false;
        Layers.Reset();
        Debug.WriteToConsole = false;
        Debug.Written += Capture;
        Engine = new Engine(new EngineOptions { RealClock = () => realTime, Input = Input, PhysicsStep = physicsStep });
        Audio = new AudioSystem(recorder: AudioPlays);
        Engine.Audio = Audio;
    }

    /// <summary>A host running one test scene built by <paramref name="build"/>.</summary>
    public static Host WithScene(Action<Scene> build, float frameDelta = 1f / 60f)
    {
        var host = new Host(frameDelta);
        host.Engine.Scenes.Register(0, "Test", build);
        host.Engine.Start(0);
        host.ThrowOnUnexpectedExceptions();
        return host;
    }

    public Engine Engine { get; }

    public ScriptedInputSource Input { get; } = new();

    /// <summary>The mixer, with no sound device: sources play and end on the frame clock.</summary>
    public AudioSystem Audio { get; }

    /// <summary>Every sound started in this host.</summary>
    public AudioRecorder AudioPlays { get; } = new();

    public string DataPath { get; }

    /// <summary>Seconds each <see cref="Step()"/> covers. Default 1/60.</summary>
    public float FrameDelta { get; set; }

    /// <summary>When true, logged exceptions do not fail the step (the test checks them itself).</summary>
    public bool ExpectExceptions { get; set; }

    /// <summary>When true (default) the fake real clock advances with each frame's delta.</summary>
    public bool RealTimeFollowsFrames { get; set; } = true;

    public IReadOnlyList<LogEntry> Log
    {
        get { lock (logGate) return log.ToArray(); }
    }

    public IEnumerable<string> LogTexts(LogLevel level) => Log.Where(e => e.Level == level).Select(e => e.Text);

    /// <summary>Moves the fake real-time clock without running a frame.</summary>
    public void AdvanceRealTime(double seconds) => realTime += seconds;

    public void Step() => Step(FrameDelta);

    public void Step(float delta)
    {
        if (RealTimeFollowsFrames) realTime += delta;
        Engine.Frame(delta);
        ThrowOnUnexpectedExceptions();
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++) Step(FrameDelta);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; returns how many ran. Fails after <paramref name="maxFrames"/>.</summary>
    public int StepUntil(Func<bool> done, int maxFrames = 600)
    {
        ArgumentNullException.ThrowIfNull(done);
        for (var i = 0; i < maxFrames; i++)
        {
            if (done()) return i;
            Step();
        }
        if (done()) return maxFrames;
        throw new TimeoutException($"The condition did not hold within {maxFrames} frames.");
    }

    /// <summary>Runs frames covering at least <paramref name="seconds"/> of frame time.</summary>
    public void StepSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / FrameDelta - 1e-4f);
        Step(Math.Max(frames, 0));
    }

    void Capture(LogEntry entry)
    {
        lock (logGate) log.Add(entry);
    }

    void ThrowOnUnexpectedExceptions()
    {
        LogEntry[] fresh;
        lock (logGate)
        {
            fresh = log.Skip(unexpectedChecked).Where(e => e.Level == LogLevel.Exception).ToArray();
            unexpectedChecked = log.Count;
        }
        if (fresh.Length > 0 && !ExpectExceptions)
            throw new UnexpectedLoggedException(fresh[0].Text, fresh[0].Exception);
    }

    public void Dispose()
    {
        Engine.Dispose();
        Audio.Dispose();
        Debug.Written -= Capture;
        Debug.WriteToConsole = true;
        try { Directory.Delete(DataPath, true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}

/// <summary>A component's exception was logged during a test step that did not expect one.</summary>
public sealed class UnexpectedLoggedException : Exception
{
    public UnexpectedLoggedException(string message, Exception? inner) : base("An exception was logged: " + message, inner) { }
    public UnexpectedLoggedException() { }
    public UnexpectedLoggedException(string message) : base(message) { }
}
