using System.Collections.Concurrent;

namespace Vantor.Platform.Tests.IO;

/// <summary>Collects log lines (from any thread) while it lives, with the console muted.</summary>
sealed class LogCapture : IDisposable
{
    readonly ConcurrentQueue<LogEntry> entries = new();

    public LogCapture()
    {
        Debug.WriteToConsole = false;
        Debug.Written += entries.Enqueue;
    }

    public IReadOnlyList<LogEntry> Entries => [.. entries];

    public IReadOnlyList<LogEntry> At(LogLevel level) => [.. entries.Where(e => e.Level == level)];

    public void Dispose()
    {
        Debug.Written -= entries.Enqueue;
        Debug.WriteToConsole = true;
    }
}
