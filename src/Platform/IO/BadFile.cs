namespace Vantor.Platform;

/// <summary>
/// A file that cannot be read or parsed is kept aside so nothing is lost: as <c>&lt;name&gt;.bad</c>, or
/// <c>&lt;name&gt;.1.bad</c>, <c>.2.bad</c>… when earlier ones are there, never over an earlier one.
/// </summary>
public static class BadFile
{
    const int MaxCopies = 10_000;

    /// <summary>Moves the file to the first free set-aside name and logs one line. False when it could not move.</summary>
    public static bool SetAside(string path, string reason)
    {
        try
        {
            for (var copy = 0; copy < MaxCopies; copy++)
            {
                var aside = AsideName(path, copy);
                if (File.Exists(aside)) continue;
                try
                {
                    File.Move(path, aside, overwrite: false);
                }
                catch (IOException) when (File.Exists(aside) && File.Exists(path))
                {
                    // Another writer took this name between the check and the move: try the next one.
                    continue;
                }
                Debug.LogError($"Could not read {path} ({reason}); kept it as {aside} and went on with defaults.");
                return true;
            }
            throw new IOException($"{MaxCopies} set-aside copies already exist");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not read {path} ({reason}) nor keep it aside ({e.Message}); went on with defaults.");
            return false;
        }
    }

    // Copy 0 is the plain ".bad" that earlier versions wrote.
    static string AsideName(string path, int copy) =>
        copy == 0 ? path + ".bad" : $"{path}.{copy.ToString(System.Globalization.CultureInfo.InvariantCulture)}.bad";
}
