using Vantor.Platform;

namespace Vantor.Content;

/// <summary>A slot of the gallery's grid: lights up under the pointer and takes an item dropped on it, swapping with the one it holds.</summary>
public sealed class GallerySlot : Behaviour, IDrop, IPointerEnter, IPointerExit
{
    public Color Normal = new(0.16f, 0.16f, 0.17f);
    public Color Lit = new(0.3f, 0.27f, 0.24f);

    /// <summary>Told about each drop. Default none.</summary>
    public GalleryReadout? Readout;

    public void OnPointerEnter(PointerEventData pointer) => Back().Color = Lit;

    public void OnPointerExit(PointerEventData pointer) => Back().Color = Normal;

    public void OnDrop(PointerEventData pointer)
    {
        var dragged = pointer.PointerDrag;
        if (dragged == null) return;
        var item = dragged.Get<GalleryItem>();
        if (item == null) return;
        var from = item.Home;
        var held = Object.FindInChildren<GalleryItem>();
        if (held != null && held != item) held.MoveTo(from);
        item.MoveTo(this);
        if (Readout != null) Readout.LastDrop = $"{dragged.Name} from {from.Object.Name} to {Object.Name}";
    }

    Image Back() => Object.Get<Image>()!;
}
