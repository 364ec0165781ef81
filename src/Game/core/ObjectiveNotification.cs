using Vantor.Platform;

namespace Vantor;

/// <summary>On an announcement or list entry: an animation event can remove the entry.</summary>
public sealed class ObjectiveNotification : Behaviour
{
    public void CompleteObjective() => Destroy(Object);
}
