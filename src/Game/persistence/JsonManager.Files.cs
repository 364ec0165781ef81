using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Vantor.Platform;

namespace Quellmark.JsonManager;

public static partial class JsonManager
{
    static readonly object RenderGate = new();
    // Renders run one after another so documents reach the write queue in the order they were asked for.
    static Task renderChain = Task.CompletedTask;

    /// <summary>Writes the pair collection now into <see cref="folderPath"/> (the saves folder before any <see cref="Settings"/>).</summary>
    public static void SerializeJsonData(string filename, bool isHidden)
    {
        if (!pathSet) folderPath = GetFilePath(FilePath.GameSavesPath)!;
        WriteNow(folderPath, filename, isHidden);
    }

    /// <summary>Writes the pair collection now into the folder of <paramref name="filePath"/>, which becomes <see cref="folderPath"/>.</summary>
    public static void SerializeJsonData(FilePath filePath, string filename, bool isHidden)
    {
        folderPath = GetFilePath(filePath) ?? "";
        WriteNow(folderPath, filename, isHidden);
    }

    /// <summary>
    /// Writes the pair collection to <paramref name="path"/> without blocking the frame loop. The collection is
    /// copied before this returns, so the caller may clear and refill it at once; rendering, encryption and the
    /// atomic write run on a worker. The task fails with any error of those steps, and nothing is written then.
    /// </summary>
    public static Task SerializeJsonDataAsync(string path, bool isHidden)
    {
        ArgumentNullException.ThrowIfNull(path);
        var snapshot = Snapshot();
        var encrypt = enableEncryption;
        var key = cipherKey;
        var debug = enableDebug;
        lock (RenderGate)
        {
            var rendered = renderChain.ContinueWith(_ => Encode(snapshot, encrypt, key), CancellationToken.None,
                TaskContinuationOptions.DenyChildAttach, TaskScheduler.Default);
            renderChain = rendered;
            return rendered.ContinueWith(text => FileWriteQueue.Shared.Enqueue(path, text.GetAwaiter().GetResult()), CancellationToken.None,
                    TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default)
                .Unwrap()
                .ContinueWith(written =>
                {
                    written.GetAwaiter().GetResult();
                    Hide(path, isHidden);
                    if (debug) Debug.Log("<color=green>[JsonManager] Data Serialized: </color> " + path);
                }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        }
    }

    /// <summary>Waits until every document handed to the asynchronous writer is on disk (quitting, tests).</summary>
    public static bool WaitForWrites(TimeSpan timeout)
    {
        Task last;
        lock (RenderGate) last = renderChain;
        try
        {
            if (!last.Wait(timeout)) return false;
        }
        catch (AggregateException)
        {
            // That document failed and was reported; the ones after it still count.
        }
        return FileWriteQueue.Shared.FlushAll(timeout);
    }

    /// <summary>Reads a file of <see cref="folderPath"/> into <see cref="jsonString"/>. False when missing or unreadable.</summary>
    public static bool DeserializeData(string filename) => Read(CheckFilename(filename));

    /// <summary>Reads a file of the folder of <paramref name="filePath"/>; <see cref="folderPath"/> is left as it is.</summary>
    public static bool DeserializeData(FilePath filePath, string filename) => Read(Join(GetFilePath(filePath) ?? "", filename));

    /// <summary>The text of <see cref="fullPath"/>, decrypted when encryption is on; null when the file is missing.</summary>
    public static string? DeserializeJsonData()
    {
        if (!File.Exists(fullPath))
        {
            if (enableDebug) Debug.Log("<color=red>File does not exist: </color> " + fullPath);
            return null;
        }
        var text = AtomicFile.ReadAllText(fullPath, MaxFileBytes);
        return enableEncryption ? DecryptString(text) : text;
    }

    static void WriteNow(string folder, string filename, bool isHidden)
    {
        var text = Encode(Snapshot(), enableEncryption, cipherKey);
        fullPath = Join(folder, filename);
        FileWriteQueue.Shared.Enqueue(fullPath, text).GetAwaiter().GetResult();
        Hide(fullPath, isHidden);
        if (enableDebug) Debug.Log("<color=green>Game Saved: </color> " + fullPath);
    }

    static string Encode(OrderedDictionary<string, object?> document, bool encrypt, string key)
    {
        var text = SaveIntegrity.Seal(document);
        return encrypt ? Encrypt(text, key) : text;
    }

    // Only Windows has a hidden attribute; elsewhere the flag means nothing.
    static void Hide(string path, bool isHidden)
    {
        if (!isHidden || !OperatingSystem.IsWindows() || !File.Exists(path)) return;
        File.SetAttributes(path, File.GetAttributes(path) | FileAttributes.Hidden);
    }

    /// <summary>A save is a few hundred kilobytes at most; anything larger is not one the game wrote.</summary>
    public const long MaxFileBytes = AtomicFile.DefaultMaxBytes;

    /// <summary>
    /// Loads a file as the current document. A missing file is reported and changes nothing; one that cannot be
    /// decrypted, parsed or verified, or is over <see cref="MaxFileBytes"/>, is kept aside as ".bad" and the
    /// previous document stays. While the key is unusable an encrypted save is left alone, unread.
    /// </summary>
    static bool Read(string path)
    {
        fullPath = path;
        if (!File.Exists(fullPath))
        {
            Debug.LogError("File (" + fullPath + ") does not exist!");
            return false;
        }
        if (enableEncryption && KeyProblem(cipherKey) is not null)
        {
            ReportKeyProblem();
            return false;
        }
        string text;
        try
        {
            text = DeserializeJsonData() ?? throw new FileNotFoundException("The file went away while it was read.", fullPath);
            var document = Json(text);
            // The rest of the game sees the document without its check.
            if (SaveIntegrity.Open(document)) text = document.ToJsonString();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException
                                      or CryptographicException or DecoderFallbackException)
        {
            BadFile.SetAside(fullPath, enableEncryption ? "not a save encrypted with this key: " + e.Message : e.Message);
            return false;
        }
        jsonString = text;
        return true;
    }
}
