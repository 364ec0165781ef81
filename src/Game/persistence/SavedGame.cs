using Vantor.Platform;

namespace Vantor;

/// <summary>One entry of the save-slot list: the level, the point and the time it shows, and the file it stands for.</summary>
public sealed class SavedGame : Behaviour
{
    public Text sceneName = null!;
    public Text dateTime = null!;

    /// <summary>Where the save was made (an autosave point or the open objective), when the entry shows it.</summary>
    public Text? savePoint;

    [NotAuthored] public string save = "";
    [NotAuthored] public string scene = "";

    /// <summary>The level of the gameplay scene the save belongs to; null for a save that does not say.</summary>
    [NotAuthored] public int? level;

    public void SetSavedGame(string save, string scene, int? level, string title, string point, string dateTime)
    {
        this.save = save;
        this.scene = scene;
        this.level = level;
        sceneName.Value = title.Length > 0 ? title : scene;
        if (savePoint != null) savePoint.Value = point;
        this.dateTime.Value = dateTime;
    }
}
