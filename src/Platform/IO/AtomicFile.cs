using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Vantor.Platform;

/// <summary>
/// Whole-file writes that never leave a half-written target: the bytes go to a temporary file in the same
/// folder, are flushed to disk, and the temporary file is renamed over the target.
/// </summary>
public static class AtomicFile
{
    internal static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    // Strict decoding so a damaged file is reported instead of read as replacement characters.
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static void WriteAllText(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        WriteAllBytes(path, Utf8NoBom.GetBytes(text));
    }

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var target = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(target) ?? throw new ArgumentException($"{path} has no folder.", nameof(path));
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, $"{Path.GetFileName(target)}.{Guid.NewGuid():N}.tmp");
        Writing.TryAdd(temp, 0);
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
            FlushFolder(folder);
        }
        catch
        {
            DeleteLeftover(temp);
            throw;
        }
        finally
        {
            Writing.TryRemove(temp, out _);
        }
    }

    // Temporaries this process is writing now; everything else matching the pattern was left by a kill.
    static readonly ConcurrentDictionary<string, byte> Writing = new(StringComparer.Ordinal);

    static readonly Regex TemporaryName = new(@"\.[0-9a-f]{32}\.tmp$", RegexOptions.CultureInvariant);

    /// <summary>
    /// Deletes the temporaries that writes cut short (a kill, a power cut) left in <paramref name="folder"/> and
    /// the folders under it; their targets still hold the last whole write. Returns how many went.
    /// </summary>
    public static int RemoveStaleTemporaries(string folder)
    {
        var removed = 0;
        try
        {
            if (!Directory.Exists(folder)) return 0;
            foreach (var file in Directory.EnumerateFiles(folder, "*.tmp", SearchOption.AllDirectories))
            {
                if (!TemporaryName.IsMatch(file) || Writing.ContainsKey(file)) continue;
                try
                {
                    File.Delete(file);
                    removed++;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Debug.LogWarning($"Could not remove the temporary file {file}: {e.Message}");
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Could not look for temporary files in {folder}: {e.Message}");
        }
        if (removed > 0) Debug.Log($"Removed {removed} temporary file(s) left by an interrupted write in {folder}.");
        return removed;
    }

    // The rename lives in the folder's entry list: without flushing it, a power cut can bring the old file back.
    // Windows has no folder flush and commits renames through its journal.
    static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        var handle = Posix.open(folder, Posix.ReadOnly);
        if (handle < 0) return;
        if (Posix.fsync(handle) != 0) Debug.LogWarning($"Could not flush the folder {folder} (error {Marshal.GetLastPInvokeError()}).");
        _ = Posix.close(handle);
    }

    static class Posix
    {
        public const int ReadOnly = 0;

        [DllImport("libc", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int fsync(int handle);

        [DllImport("libc", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int close(int handle);
    }

    static void DeleteLeftover(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Could not remove the temporary file {temp}: {e.Message}");
        }
    }

    /// <summary>The largest file read unless a caller asks for less: beyond it a file is damage, not data.</summary>
    public const long DefaultMaxBytes = 16 * 1024 * 1024;

    /// <summary>
    /// Reads UTF-8 text, with or without a byte-order mark; invalid UTF-8 throws. A file over
    /// <paramref name="maxBytes"/> throws <see cref="FileTooLargeException"/> without being read whole.
    /// </summary>
    public static string ReadAllText(string path, long maxBytes = DefaultMaxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > maxBytes) throw new FileTooLargeException(path, maxBytes);
        // The length can change while reading: the cap holds for what is actually read.
        var bytes = new MemoryStream((int)stream.Length);
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (bytes.Length + read > maxBytes) throw new FileTooLargeException(path, maxBytes);
            bytes.Write(chunk, 0, read);
        }
        var span = bytes.GetBuffer().AsSpan(0, (int)bytes.Length);
        if (span.StartsWith(BomBytes)) span = span[BomBytes.Length..];
        return StrictUtf8.GetString(span);
    }

    static readonly byte[] BomBytes = [0xEF, 0xBB, 0xBF];
}

/// <summary>A file too large to be what the game wrote; callers treat it like any unreadable file.</summary>
public sealed class FileTooLargeException : IOException
{
    public FileTooLargeException(string path, long maxBytes)
        : base($"{path} is larger than {maxBytes / 1024} KB") { }
}
