namespace Vantor;

/// <summary>Told when the game manager really pauses the level (time stopped) and when it resumes.</summary>
public interface IPauseEvent
{
    void OnPauseEvent(bool isPaused);
}
