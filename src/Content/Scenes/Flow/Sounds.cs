/*
 * Assembles a scene's audio in code: one object carries the manager and its three sources, and the
 * clips are loaded by resource path before the manager is returned to the calling scene builder.
 */
using Vantor.Platform;

namespace Vantor.Content.Scenes.Flow;

/// <summary>A scene's sound manager: a music source, an effects source and one for the level-end stings.</summary>
internal static class Sounds
{
    public static SoundManager Build()
    {
        var obj = new SceneObject("Sound Manager");
        var sounds = obj.Add<SoundManager>();
        sounds.musicSource = obj.Add<AudioSource>();
        sounds.sfxSource = obj.Add<AudioSource>();
        sounds.levelFail_CompleteSource = obj.Add<AudioSource>();
        // Level-end stings share the Music channel with the background track, while sfxSource
        // keeps the channel a new AudioSource starts with.
        sounds.musicSource.Channel = sounds.levelFail_CompleteSource.Channel = AudioChannel.Music;
        sounds.mainMenuSound = Resources.Load<AudioClip>("music/menu");
        sounds.gamePlaySound = Resources.Load<AudioClip>("music/tension");
        sounds.buttonClick = Resources.Load<AudioClip>("ui/click");
        sounds.levelComplete = Resources.Load<AudioClip>("music/level_complete");
        sounds.levelFailed = Resources.Load<AudioClip>("music/level_fail");
        return sounds;
    }
}
