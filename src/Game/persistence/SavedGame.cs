using Vantor.Platform;

namespace Vantor;

/// <summary>One entry of the save-slot list: the level and time it shows, and the file it stands for.</summary>
public sealed class SavedGame : Behaviour
{
    public Text sceneName = null!;
    public Text dateTime = null!;

    [NotAuthored] public string save = "";
    [NotAuthored] public string scene = "";

    public void SetSavedGame(string save, string scene, string dateTime)
    {
        this.save = save;
        this.scene = scene;
        sceneName.Value = scene;
        this.dateTime.Value = dateTime;
    }
}
