namespace Vantor.Platform;

/// <summary>A failed task nobody looked at is logged when it is collected instead of vanishing.</summary>
internal static class UnobservedTaskLog
{
    static int hooked;

    public static void Hook()
    {
        if (Interlocked.Exchange(ref hooked, 1) == 1) return;
        TaskScheduler.UnobservedTaskException += OnUnobserved;
    }

    static void OnUnobserved(object? sender, UnobservedTaskExceptionEventArgs e)
    {
        Debug.LogException(e.Exception, "Unobserved task");
        e.SetObserved();
    }
}
