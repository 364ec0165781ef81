using Vantor.Platform;

namespace Vantor;

/// <summary>
/// The intro movie over the first level, the first time it is played: it holds the objective back while it
/// runs and shows it, with the gameplay buttons, when the movie has played to its end.
/// </summary>
public sealed class MovieController : Behaviour
{
    [NotAuthored] public VideoPlayer m_VideoPlayer = null!;

    /// <summary>The first level's model.</summary>
    public LevelModel_Handler? LevelModel_;

    public EventList m_StartEvent = new();
    public EventList m_EndEvent = new();

    protected override void OnCreate()
    {
        m_VideoPlayer = Get<VideoPlayer>()!;
        m_VideoPlayer.Finished += OnMovieFinished;
        if (LevelPrefs.Get(LevelPrefs.SelectedLevel) != 0 || LevelPrefs.Get(LevelPrefs.Video) != 0)
        {
            Object.SetActive(false);
            return;
        }
        m_StartEvent.Invoke();
        m_VideoPlayer.Play();
        var flow = GamePlayScript.gamePlay;
        if (flow != null) flow.objDialoug.SetActive(false);
    }

    protected override void OnRemoved() => m_VideoPlayer.Finished -= OnMovieFinished;

    public void OnMovieFinished(VideoPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        Debug.Log("Event for movie end called");
        m_EndEvent.Invoke();
        player.Stop();
        // Only a movie seen to its end counts: leaving the level halfway plays it again next time.
        LevelPrefs.Set(LevelPrefs.Video, 1);
        var flow = GamePlayScript.gamePlay;
        if (flow != null)
        {
            flow.ShowObjectiveDialogue();
            flow.showButtons();
        }
    }
}
