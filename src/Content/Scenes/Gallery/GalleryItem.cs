using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content;

/// <summary>
/// An item icon in a gallery slot that the pointer can carry to another slot. While carried it rides over the
/// whole interface and lets the pointer through to the slots under it; dropped anywhere but a slot, it goes home.
/// </summary>
public sealed class GalleryItem : Behaviour, IBeginDrag, IDrag, IEndDrag
{
    /// <summary>Icon size inside a slot, in reference pixels.</summary>
    public static readonly Vector2 IconSize = new(52f);

    /// <summary>The slot it sits in.</summary>
    public GallerySlot Home = null!;

    /// <summary>The interface's top, where a carried icon rides. Set by the builder.</summary>
    public Transform Overlay = null!;

    public void OnBeginDrag(PointerEventData pointer)
    {
        Transform.SetParent(Overlay);
        Icon().RaycastTarget = false;
    }

    public void OnDrag(PointerEventData pointer) => Transform.Position = new Vector3(pointer.Position, 0f);

    /// <summary>A drop on a slot has already moved it; anywhere else it returns to the slot it came from.</summary>
    public void OnEndDrag(PointerEventData pointer)
    {
        if (Transform.Parent == Overlay) MoveTo(Home);
    }

    /// <summary>Sits the icon in the middle of <paramref name="slot"/>.</summary>
    public void MoveTo(GallerySlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        Home = slot;
        Transform.SetParent(slot.Transform, keepWorldPose: false);
        Icon().RectTransform.Place(new Vector2(0.5f), Vector2.Zero, IconSize);
        Icon().RaycastTarget = true;
    }

    Image Icon() => Object.Get<Image>()!;
}
