using Vantor.Platform;

namespace Vantor;

/// <summary>An event a pickup runs when taken, until a level or save marks it done.</summary>
public sealed class ItemEvent : Behaviour, IItemEvent
{
    public EventList InteractEvent = new();

    /// <summary>When set, the event no longer runs. Comes only from level data or a save.</summary>
    public bool eventExecuted;

    public void DoEvent()
    {
        if (!eventExecuted) InteractEvent.Invoke();
    }
}
