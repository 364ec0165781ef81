namespace Vantor.Platform;

/// <summary>The frame loop's thread and its queue of callbacks.</summary>
public static class MainThread
{
    static FrameSynchronizationContext context = new();

    /// <summary>The installed context; the frame loop drains it once a frame.</summary>
    public static FrameSynchronizationContext Context => Volatile.Read(ref context);

    /// <summary>
    /// Called on the frame-loop thread: makes it the frame thread and the context current there, so awaits on
    /// that thread resume in the frame loop. Also starts logging unobserved task failures.
    /// </summary>
    public static void Install(FrameSynchronizationContext frameContext)
    {
        ArgumentNullException.ThrowIfNull(frameContext);
        frameContext.BindToCurrentThread();
        SynchronizationContext.SetSynchronizationContext(frameContext);
        Volatile.Write(ref context, frameContext);
        UnobservedTaskLog.Hook();
    }

    /// <summary>Runs the action on the frame thread at the next drain; safe from any thread.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Context.Post(static state => ((Action)state!)(), action);
    }
}
