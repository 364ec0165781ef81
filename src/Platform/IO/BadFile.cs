namespace Vantor.Platform;

/// <summary>A file that cannot be read or parsed is kept aside as <c>&lt;name&gt;.bad</c> so nothing is lost.</summary>
public static class BadFile
{
    /// <summary>Moves the file to <c>path.bad</c> (replacing an older one) and logs one line. False when it could not move.</summary>
    public static bool SetAside(string path, string reason)
    {
        var aside = path + ".bad";
        try
        {
            File.Move(path, aside, overwrite: true);
            Debug.LogError($"Could not read {path} ({reason}); kept it as {aside} and went on with defaults.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not read {path} ({reason}) nor keep it aside ({e.Message}); went on with defaults.");
            return false;
        }
    }
}
