using Vantor.Platform;

namespace Vantor;

/// <summary>
/// What using an object does besides itself: forward a named message to another object, play an animation on
/// it, or run an event list (once, every time, or alternately on and off).
/// </summary>
public sealed class InteractEvents : Behaviour
{
    public enum Type { Interact = 0, Animation = 1, Event = 2 }

    public enum Repeat { Once = 0, MoreTimes = 1, OnOff = 2 }

    const float SoundVolume = 0.75f;

    public Type InteractType = Type.Interact;
    public Repeat RepeatMode = Repeat.MoreTimes;

    /// <summary>The object acted on; this object when not set.</summary>
    public SceneObject? InteractObject;

    /// <summary>The message sent in <see cref="Type.Interact"/> mode. Default "UseObject".</summary>
    public string InteractMessage = "UseObject";

    public string AnimationName = "";

    /// <summary>Speed of the clip. Default 1.</summary>
    public float AnimationSpeed = 1f;

    public EventList InteractEvent = new();
    public EventList InteractBackEvent = new();
    public AudioClip? InteractSound;
    [NotAuthored] public bool isInteracted;

    bool forwarding;

    protected override void OnStart()
    {
        if (InteractObject == null) InteractObject = Object;
    }

    /// <summary>The examine view's tap does what the use key does.</summary>
    public void Interact() => UseObject();

    public void UseObject()
    {
        var target = InteractObject != null ? InteractObject : Object;
        switch (InteractType)
        {
            case Type.Interact:
                Forward(target);
                break;
            case Type.Animation:
                Animate(target);
                break;
            case Type.Event:
                RunEvent();
                break;
        }
    }

    // A message forwarded to this same object comes back here; it goes out once instead of for ever.
    void Forward(SceneObject target)
    {
        if (forwarding) return;
        forwarding = true;
        try
        {
            target.Send(InteractMessage);
        }
        finally
        {
            forwarding = false;
        }
    }

    void Animate(SceneObject target)
    {
        if (RepeatMode == Repeat.Once && isInteracted) return;
        var animation = target.Get<ClipAnimation>();
        if (animation == null)
        {
            Debug.LogError($"[InteractEvents] '{target.Path}' has no animation to play \"{AnimationName}\".");
            return;
        }
        if (RepeatMode != Repeat.Once && animation.IsPlaying) return;
        var clip = animation[AnimationName];
        if (clip == null) return;
        clip.Speed = AnimationSpeed;
        animation.Play(AnimationName);
        PlaySound();
        if (RepeatMode == Repeat.Once) isInteracted = true;
    }

    void RunEvent()
    {
        switch (RepeatMode)
        {
            case Repeat.Once:
                if (!isInteracted) InteractEvent.Invoke();
                isInteracted = true;
                break;
            case Repeat.MoreTimes:
                InteractEvent.Invoke();
                break;
            case Repeat.OnOff:
                if (isInteracted) InteractBackEvent.Invoke();
                else InteractEvent.Invoke();
                isInteracted = !isInteracted;
                break;
        }
        PlaySound();
    }

    void PlaySound()
    {
        if (InteractSound != null) Audio.PlayAtPoint(InteractSound, Transform.Position, SoundVolume);
    }
}
