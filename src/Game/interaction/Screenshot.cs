using Vantor.Platform;

namespace Vantor;

/// <summary>A development aid: a key saves the window's picture as "Assets/Screenshots/Screenshot_N.png" under the data folder.</summary>
public sealed class Screenshot : Behaviour
{
    public const string Folder = "Assets/Screenshots/";

    /// <summary>Default Home.</summary>
    public KeyCode screesnhotKey = KeyCode.Home;

    /// <summary>A picture was asked for in the previous frame, so a key held over two frames takes one.</summary>
    [NotAuthored] public bool isTaken;

    /// <summary>The number of the next picture: one past the highest already in the folder, so a new run adds pictures instead of overwriting the last run's.</summary>
    [NotAuthored] public int count = -1;

    protected override void OnFrame()
    {
        if (!Input.GetKeyDown(screesnhotKey) || isTaken)
        {
            isTaken = false;
            return;
        }
        try
        {
            Directory.CreateDirectory(Path.Combine(Application.DataPath, Folder));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Screenshot skipped: cannot create {Folder} ({e.Message}).");
            return;
        }
        if (count < 0) count = NextNumber(Path.Combine(Application.DataPath, Folder));
        var name = Folder + "Screenshot_" + count + ".png";
        ScreenCapture.Save(name);
        Debug.Log("Captured: " + name);
        count++;
        isTaken = true;
    }

    /// <summary>One past the highest N of the "Screenshot_N.png" files in <paramref name="folder"/>; 0 when there are none.</summary>
    public static int NextNumber(string folder)
    {
        var next = 0;
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, "Screenshot_*.png"))
            {
                var digits = Path.GetFileNameWithoutExtension(file)["Screenshot_".Length..];
                if (int.TryParse(digits, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) && n < int.MaxValue)
                    next = Math.Max(next, n + 1);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Screenshot numbering starts at {next}: cannot list {folder} ({e.Message}).");
        }
        return next;
    }
}
