using Vantor.Platform;

namespace Vantor;

/// <summary>Named events a clip calls (<see cref="SendEvent"/>), each raising the level events bound to its name.</summary>
public sealed class AnimationEvent : Behaviour
{
    public sealed class AnimEvents
    {
        public string EventCallName = "";

        /// <summary>Bound by the level author; an entry without one is skipped.</summary>
        public EventList? CallEvent;
    }

    public List<AnimEvents> AnimationEvents = new();

    /// <summary>Raises every entry named <paramref name="CallName"/>, in list order.</summary>
    public void SendEvent(string CallName)
    {
        foreach (var entry in AnimationEvents)
            if (entry.EventCallName == CallName && entry.CallEvent is not null) entry.CallEvent.Invoke();
    }
}
