using Vantor.Platform;

namespace Vantor;

/// <summary>A scripted key: using or taking it lets its door or drawer open without a key item.</summary>
public sealed class DynamicKey : Behaviour, IItemEvent
{
    /// <summary>The object this key opens. Required.</summary>
    public DynamicObject dynamicObject = null!;

    public void DoEvent() => GiveKey();

    public void UseObject() => GiveKey();

    void GiveKey()
    {
        if (dynamicObject != null) dynamicObject.hasKey = true;
        else Debug.LogError($"[DynamicKey] '{Object.Path}' opens nothing.");
    }
}
