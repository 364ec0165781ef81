using Vantor.Platform;

namespace Vantor;

/// <summary>Tells whether the pointer is over this interface element.</summary>
public sealed class UIRaycastEvent : Behaviour, IPointerEnter, IPointerExit
{
    [NotAuthored] public bool pointerEnter;

    public void OnPointerEnter(PointerEventData pointer) => pointerEnter = true;

    public void OnPointerExit(PointerEventData pointer) => pointerEnter = false;
}
