using Vantor.Platform;

namespace Quellmark.Configuration;

/// <summary>Where configuration files live, and copying or removing whole files.</summary>
public static partial class ConfigManager
{
    public const string Extension = ".cfg";

    /// <summary>The folder of a <see cref="FilePath"/>, ending with "/": the data folder's "Data", or the documents folder's "Vantor".</summary>
    public static string GetFolderPath(FilePath filePath) =>
        GetFilepathRoot(filePath) + "/" + (filePath == FilePath.GameDataPath ? "Data" : Application.ProductName) + "/";

    /// <summary>The data folder for <see cref="FilePath.GameDataPath"/>, the documents folder otherwise (no trailing "/").</summary>
    public static string GetFilepathRoot(FilePath filePath) =>
        Path.TrimEndingDirectorySeparator(filePath == FilePath.GameDataPath ? Application.DataPath : Application.DocumentsPath);

    /// <summary>A name with a dot is used as it is; one without gets ".cfg".</summary>
    public static string CheckExtension(string file)
    {
        ArgumentNullException.ThrowIfNull(file);
        return file.Contains('.', StringComparison.Ordinal) ? file : file + Extension;
    }

    /// <summary>
    /// Whether a name from outside the game (a preference) may choose the configuration file: a bare name, so
    /// it stays in the folder, that is either extension-less or a ".cfg" file, so no other file there is rewritten.
    /// </summary>
    public static bool IsAcceptableName(string? name) =>
        SafeFileName.IsBare(name)
        && Path.GetExtension(CheckExtension(name!)).Equals(Extension, StringComparison.OrdinalIgnoreCase);

    public static bool ExistFile(string file)
    {
        var path = folderPath + CheckExtension(file);
        var exists = File.Exists(path);
        if (enableDebug) Debug.Log("<color=" + (exists ? "green" : "red") + ">" + path + "</color> ");
        return exists;
    }

    public static bool ExistFileWithPath(string path, string file) => File.Exists(path + CheckExtension(file));

    public static string GetFileAndPath(FilePath filePath, string file) => GetFolderPath(filePath) + CheckExtension(file);

    public static string GetFileAndPathFolder(FilePath filePath, string folder, string file) =>
        GetFilepathRoot(filePath) + "/" + folder + "/" + CheckExtension(file);

    /// <summary>Deletes folder + file + ".cfg".</summary>
    public static void RemoveFile(FilePath filePath, string file)
    {
        var path = GetFolderPath(filePath) + file + Extension;
        string message;
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
                message = "<color=red>Config File Removed:</color> ";
            }
            else
            {
                message = "<color=yellow>Config File Not Found:</color> ";
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Config: cannot remove {path} ({e.Message}).");
            return;
        }
        if (enableDebug) Debug.Log(message + path);
    }

    /// <summary>Copies a configuration file to duplicate + ".cfg" in the same folder; an existing copy is not replaced.</summary>
    public static void DuplicateFile(FilePath filePath, string file, string duplicate)
    {
        var source = GetFileAndPath(filePath, file);
        var target = GetFolderPath(filePath) + duplicate + Extension;
        if (!File.Exists(source))
        {
            if (enableDebug) Debug.Log("<color=yellow>Config File Not Found:</color> " + source);
            return;
        }
        if (File.Exists(target))
        {
            Debug.LogError($"Config: cannot copy {source}: {target} already exists.");
            return;
        }
        try
        {
            AtomicFile.WriteAllBytes(target, File.ReadAllBytes(source));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Config: cannot copy {source} to {target} ({e.Message}).");
        }
    }
}
