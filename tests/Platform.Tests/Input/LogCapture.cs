/*
 * Listens to the static Debug log from construction until Dispose, keeping error entries only and
 * silencing the console meanwhile. Wrap it in a using statement so the handler is detached.
 */
namespace Vantor.Platform.Tests.InputTests;

/// <summary>Collects the error lines logged while it is alive.</summary>
sealed class LogCapture : IDisposable
{
    readonly List<string> errors = [];

    public LogCapture()
    {
        Debug.WriteToConsole = false;
        Debug.Written += OnWritten;
    }

    public IReadOnlyList<string> Errors => errors;

    public void Dispose()
    {
        Debug.Written -= OnWritten;
        Debug.WriteToConsole = true;
    }

    void OnWritten(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error) errors.Add(entry.Text);
    }
}
