using Vantor.Platform;

namespace Vantor;

/// <summary>The sound an object makes when it is picked up to be carried: every time, or only the first time ever.</summary>
public sealed class DragSound : Behaviour
{
    public enum dragSoundType { Default = 0, Once = 1 }

    public dragSoundType soundType;
    public AudioClip? dragSound;

    /// <summary>Volume of the sound. Default 1.</summary>
    public float dragVolume = 1f;

    /// <summary>A once-only sound has been heard; saved, so it stays spent after loading.</summary>
    [SaveableField] public bool isPlayed;

    [NotAuthored] public bool once;

    /// <summary>Sent by the drag component when the object is picked up.</summary>
    public void OnRigidbodyDrag()
    {
        if (once) return;
        if (dragSound != null && (soundType == dragSoundType.Default || !isPlayed))
        {
            Audio.PlayAtPoint(dragSound, Transform.Position, dragVolume);
            isPlayed = true;
        }
        once = true;
    }

    /// <summary>Sent by the drag component when the object is dropped or thrown.</summary>
    public void OnRigidbodyRelease() => once = false;
}
