using Vantor.Platform;

namespace Vantor;

/// <summary>
/// The intro movie over the first level, the first time it is played: it holds the objective back while it
/// runs and shows it, with the gameplay buttons, when the movie has played to its end. Holding any key for
/// <see cref="skipHoldSeconds"/> skips it, with a ring that fills while the key is held.
/// </summary>
public sealed class MovieController : Behaviour
{
    [NotAuthored] public VideoPlayer m_VideoPlayer = null!;

    /// <summary>The first level's model.</summary>
    public LevelModel_Handler? LevelModel_;

    public EventList m_StartEvent = new();
    public EventList m_EndEvent = new();

    /// <summary>Fills while a key is held to skip; hidden while none is. Optional.</summary>
    public Image? skipRing;

    /// <summary>How long a key must be held to skip the movie, seconds of real time. Default 1.5.</summary>
    public float skipHoldSeconds = 1.5f;

    float heldSeconds;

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

    // A film that is missing or refused to play never reaches its end, which would leave the level without its
    // objective and the player locked: carry on as at the end, without counting the film as seen.
    protected override void OnStart()
    {
        if (m_VideoPlayer.IsPlaying) return;
        Debug.LogWarning("[Intro Movie] The intro movie could not play; the level starts without it.");
        EndMovie(m_VideoPlayer);
    }

    protected override void OnRemoved() => m_VideoPlayer.Finished -= OnMovieFinished;

    // A hold, not a press, so a stray key in the first seconds does not throw the movie away.
    protected override void OnFrame()
    {
        if (!m_VideoPlayer.IsPlaying) return;
        heldSeconds = Input.AnyKey ? heldSeconds + Time.UnscaledFrameTime : 0f;
        if (skipRing != null)
        {
            skipRing.Object.SetActive(heldSeconds > 0f);
            skipRing.FillAmount = MathF.Min(1f, heldSeconds / skipHoldSeconds);
        }
        if (heldSeconds < skipHoldSeconds) return;
        Debug.Log("[Intro Movie] Skipped by the player.");
        // A skip is the player's choice not to watch: it counts as seen, unlike leaving the level halfway.
        OnMovieFinished(m_VideoPlayer);
    }

    public void OnMovieFinished(VideoPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        Debug.Log("Event for movie end called");
        EndMovie(player);
        // Only a movie seen to its end counts: leaving the level halfway plays it again next time.
        LevelPrefs.Set(LevelPrefs.Video, 1);
    }

    void EndMovie(VideoPlayer player)
    {
        m_EndEvent.Invoke();
        player.Stop();
        var flow = GamePlayScript.gamePlay;
        if (flow != null)
        {
            flow.ShowObjectiveDialogue();
            flow.showButtons();
        }
    }
}
