namespace Vantor.Platform.Tests.Scene;

/// <summary>A behaviour that writes each lifecycle call it gets into a shared journal as "name:Call".</summary>
public class Recorder : Behaviour
{
    public List<string> Journal = new();
    public Action<Recorder>? OnStartDo;
    public Action<Recorder>? OnFrameDo;
    public Action<Recorder>? OnCreateDo;

    void Note(string call) => Journal.Add($"{Name}:{call}");

    protected override void OnCreate() { Note("Create"); OnCreateDo?.Invoke(this); }
    protected override void OnEnabled() => Note("Enable");
    protected override void OnStart() { Note("Start"); OnStartDo?.Invoke(this); }
    protected override void OnFrame() { Note("Frame"); OnFrameDo?.Invoke(this); }
    protected override void OnLateFrame() => Note("Late");
    /// <summary>Physics steps depend on frame length; only tests about them record them.</summary>
    public bool RecordPhysics;
    protected override void OnPhysicsStep() { if (RecordPhysics) Note("Physics"); }
    protected override void OnDisabled() => Note("Disable");
    protected override void OnRemoved() => Note("Remove");
}
