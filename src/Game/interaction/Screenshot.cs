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

    /// <summary>The number of the next picture; counts from 0 in every run.</summary>
    [NotAuthored] public int count;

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
        var name = Folder + "Screenshot_" + count + ".png";
        ScreenCapture.Save(name);
        Debug.Log("Captured: " + name);
        count++;
        isTaken = true;
    }
}
