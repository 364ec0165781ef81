/*
 * Plays music, interface sounds and level-end stings through three separate audio sources, so a
 * new music clip does not replace a sting or a click. The first instance created registers itself
 * in a static field and sets up the sources; other code reaches it through that field or through
 * Ask. Volumes are read from LevelPrefs only when the volume methods are called.
 */
using Vantor.Platform;

namespace Vantor;

/// <summary>The scene's music and interface sounds: menu or gameplay music, button clicks, the level-end stings.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "Buttons and level events call these on the scene's instance.")]
public sealed class SoundManager : Behaviour
{
    public static SoundManager? instance { get; private set; }

    public AudioClip? mainMenuSound;
    public AudioClip? gamePlaySound;
    public AudioClip? buttonClick;
    public AudioClip? levelFailed;
    public AudioClip? levelComplete;

    public AudioSource musicSource = null!;
    public AudioSource sfxSource = null!;
    public AudioSource levelFail_CompleteSource = null!;
    public AudioListener? CurrentAudioListener;

    protected override void OnCreate()
    {
        // A second manager destroys its own object and returns before touching the registered
        // instance or its sources.
        if (instance != null && instance != this)
        {
            Destroy(Object);
            return;
        }
        instance = this;
        verifyAudioSources();
    }

    protected override void OnRemoved()
    {
        // The check keeps a removed duplicate from clearing the reference to the manager still in
        // use.
        if (instance == this) instance = null;
    }

    public void verifyAudioSources()
    {
        // Nothing sounds until a play method is called; only music repeats.
        musicSource.PlayOnCreate = false;
        musicSource.Loop = true;
        sfxSource.PlayOnCreate = false;
        sfxSource.Loop = false;
        levelFail_CompleteSource.PlayOnCreate = false;
        levelFail_CompleteSource.Loop = false;
    }

    public void sfxVolume() => sfxSource.Volume = LevelPrefs.Volume(LevelPrefs.SFXVol);

    public void changeVolume() => Audio.MasterVolume = LevelPrefs.Volume(LevelPrefs.Vol);

    public void playMainMenuSounds() => PlayMusic(mainMenuSound);

    /// <summary>
    /// The volume stays on the music source afterwards, as the overload without a parameter does
    /// not reset it.
    /// </summary>
    public void playMainMenuSounds(float volume)
    {
        playMainMenuSounds();
        musicSource.Volume = volume;
    }

    public void playGameplaySounds() => PlayMusic(gamePlaySound);

    public void playGameplaySounds(float volume)
    {
        playGameplaySounds();
        musicSource.Volume = volume;
    }

    public void playButtonClickSound() => sfxSource.PlayOneShot(buttonClick);

    public void playLevelFailedSound() => PlayEnd(levelFailed);

    public void playLevelCompleteSound() => PlayEnd(levelComplete);

    /// <summary>
    /// Menu and gameplay music share one source, so starting either replaces the other.
    /// </summary>
    void PlayMusic(AudioClip? clip)
    {
        musicSource.Clip = clip;
        musicSource.Play();
    }

    void PlayEnd(AudioClip? clip)
    {
        levelFail_CompleteSource.Clip = clip;
        levelFail_CompleteSource.Play();
    }

    /// <summary>Runs <paramref name="action"/> on the scene's sound manager when there is one.</summary>
    public static void Ask(Action<SoundManager> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        // Without a manager the request is dropped silently, though a null action has already
        // thrown.
        if (instance != null) action(instance);
    }
}
