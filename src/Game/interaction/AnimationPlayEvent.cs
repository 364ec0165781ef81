using System.Collections;
using Vantor.Platform;

namespace Vantor;

/// <summary>Plays one clip when a level event asks (<see cref="PlayAnimation"/>), once; afterwards it can remove itself or tell another object.</summary>
public sealed class AnimationPlayEvent : Behaviour
{
    public enum wrapModes { Default = 0, Once = 1, Loop = 2, PingPong = 3, ClampForever = 4 }

    /// <summary>The animation that holds the clip. Required.</summary>
    public ClipAnimation m_animation = null!;

    public string animationName = "";
    public wrapModes wrapMode;

    /// <summary>When the clip has stopped: send "DestroyEvent" (<see cref="sendMessageDestroy"/>) or remove this object.</summary>
    public bool destroyAfterPlay;

    public bool sendMessageDestroy;

    /// <summary>Receives "DestroyEvent"; no receiver is no error.</summary>
    public SceneObject? sendMessageObject;

    [SaveableField] public bool isPlayed;

    public void PlayAnimation()
    {
        if (isPlayed || m_animation == null) return;
        var state = m_animation[animationName];
        if (state is null) return;
        state.WrapMode = ToEngine(wrapMode);
        m_animation.Play(animationName);
        isPlayed = true;
        if (destroyAfterPlay) StartRoutine(AfterPlay());
    }

    static WrapMode ToEngine(wrapModes mode) => mode switch
    {
        wrapModes.Once => WrapMode.Once,
        wrapModes.Loop => WrapMode.Loop,
        wrapModes.PingPong => WrapMode.PingPong,
        wrapModes.ClampForever => WrapMode.ClampForever,
        _ => WrapMode.Default,
    };

    IEnumerator AfterPlay()
    {
        yield return Wait.Until(() => m_animation == null || !m_animation.IsPlaying);
        if (!sendMessageDestroy) Destroy(Object);
        else if (sendMessageObject != null) sendMessageObject.Send("DestroyEvent");
    }
}
