/*
 * Drives the object's audio source from UseObject, either starting it or toggling it, with
 * isPlaying holding the toggle's state between uses.
 */
using System.Diagnostics.CodeAnalysis;
using Vantor.Platform;

namespace Vantor;

/// <summary>A sound an interactable starts once, or switches on and off (a radio, a gramophone).</summary>
[SuppressMessage("Naming", "CA1708", Justification = "Field and kind names are the level data's own.")]
public sealed class InteractAudio : Behaviour
{
    public enum AudioType { Once = 0, Switch = 1 }

    [NotAuthored] public AudioSource? audioS;
    public AudioType audioType = AudioType.Once;

    /// <summary>The click played at each switch.</summary>
    public AudioClip? switchSound;

    public float switchVolume = 1f;
    [NotAuthored] public bool isPlaying;

    protected override void OnStart() => audioS = Get<AudioSource>();

    public void UseObject()
    {
        if (audioS == null)
        {
            Debug.LogError($"[InteractAudio] '{Object.Path}' has no audio source.");
            return;
        }
        if (audioType == AudioType.Once)
        {
            // A use while the clip is still sounding is ignored, so it neither restarts nor
            // overlaps.
            if (!audioS.IsPlaying) audioS.Play();
            return;
        }
        if (switchSound != null) Audio.PlayAtPoint(switchSound, Transform.Position, switchVolume);
        // The choice rests on isPlaying, not on the source: from false, the first use plays and
        // stores true, the second stops and stores false.
        if (!isPlaying) audioS.Play();
        else audioS.Stop();
        isPlaying = !isPlaying;
    }
}
