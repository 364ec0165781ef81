using System.Globalization;

namespace Vantor.Platform;

public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>One line of the log, as tests capture it. A detail line reaches listeners but not the console or the file.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text, Exception? Exception = null, bool Detail = false);

/// <summary>
/// The game's log: console, an optional file, and listeners (tests capture lines through <see cref="Written"/>).
/// Thread-safe; the save worker logs from its own thread.
/// </summary>
public static class Debug
{
    static readonly object Gate = new();
    static StreamWriter? file;

    /// <summary>Raised for every line, on the thread that logged it, inside the log's lock.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>Console output can be muted (the test host does, to keep test output readable).</summary>
    public static bool WriteToConsole { get; set; } = true;

    public static void Log(object? message) => Write(new LogEntry(LogLevel.Info, message?.ToString() ?? "Null"));
    public static void LogWarning(object? message) => Write(new LogEntry(LogLevel.Warning, message?.ToString() ?? "Null"));
    public static void LogError(object? message) => Write(new LogEntry(LogLevel.Error, message?.ToString() ?? "Null"));

    /// <summary>
    /// An information line about something that happens all the time (every bump, every hit): listeners hear it,
    /// the console and the file only while <see cref="WriteDetails"/> is on.
    /// </summary>
    public static void LogDetail(object? message) => Write(new LogEntry(LogLevel.Info, message?.ToString() ?? "Null", Detail: true));

    /// <summary>Whether detail lines go to the console and the file too. Default off.</summary>
    public static bool WriteDetails { get; set; }

    /// <summary>Logs an exception; <paramref name="context"/> names where it happened (an object's path).</summary>
    public static void LogException(Exception exception, string? context = null)
    {
        ArgumentNullException.ThrowIfNull(exception);
        var text = context is null ? exception.ToString() : $"{context}: {exception}";
        Write(new LogEntry(LogLevel.Exception, text, exception));
    }

    /// <summary>
    /// Sends the log to a file as well (the game's data folder). The file found there, the previous run's log,
    /// is kept beside it as <see cref="PreviousPath"/> (a player reporting a crash has usually started again).
    /// Passing null closes it.
    /// </summary>
    public static void OpenFile(string? path)
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
            if (path is null) return;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                if (File.Exists(path)) File.Move(path, PreviousPath(path), overwrite: true);
                file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"[Log] Cannot open {path}: {e.Message}");
            }
        }
    }

    /// <summary>Where <see cref="OpenFile"/> keeps the previous run's log: <c>game.log</c> → <c>game.previous.log</c>.</summary>
    public static string PreviousPath(string path) => Path.ChangeExtension(path, ".previous" + Path.GetExtension(path));

    static void Write(LogEntry entry)
    {
        lock (Gate)
        {
            if (entry.Detail && !WriteDetails)
            {
                Written?.Invoke(entry);
                return;
            }
            // Colour tags are for the interface; the console and the file get the plain words.
            var text = RichText.Plain(entry.Text);
            var line = entry.Level switch
            {
                LogLevel.Info => text,
                LogLevel.Warning => "Warning: " + text,
                LogLevel.Error => "Error: " + text,
                _ => "Exception: " + text,
            };
            if (WriteToConsole)
            {
                if (entry.Level >= LogLevel.Error) Console.Error.WriteLine(line);
                else Console.WriteLine(line);
            }
            // The file is read after the fact, so each line says when.
            file?.WriteLine(DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff ", CultureInfo.InvariantCulture) + line);
            Written?.Invoke(entry);
        }
    }
}
