/*
 * Fills the middle of the gallery with a grid of slots for dragging items and, under it, a panel
 * that pulses. Inventory creates the slots, hands them the shared readout, has Item put an icon
 * into some of them, and ends by calling Fader. The panel sizes and offsets are worked out by hand
 * from the cell sizes, so they must change together.
 */
using System.Globalization;
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content;

internal static partial class UiGalleryScene
{
    const int SlotCount = 24;

    static readonly (string Name, string Icon, int Count)[] StartingItems =
    [
        ("Cellar Key", "ui/icon-key", 1), ("Bandage", "ui/icon-medkit", 2), ("Battery", "ui/icon-battery", 3),
        ("Pistol Ammo", "ui/icon-bullet", 12), ("Medkit", "ui/icon-medkit", 1), ("Shotgun Shells", "ui/icon-bullet", 6),
    ];

    /// <summary>The middle column: the slot grid, and under it a panel that fades in and out by a clip.</summary>
    static void Inventory(Transform root, GalleryReadout readout)
    {
        var panel = UiWidgets.Panel(root, "Inventory", Style);
        panel.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -76f), new Vector2(440f, 336f));
        var heading = Heading(panel.Transform, "Inventory: drag items between slots");
        heading.RectTransform.Place(new Vector2(0f, 1f), new Vector2(14f, -12f), new Vector2(412f, 18f));

        var grid = UiWidgets.Element(panel.Transform, "Slots");
        // Six 64-wide cells, five gaps of 8 and 8 of padding on both sides make 440; four rows
        // make 256 + 24 + 16 = 296.
        grid.Place(new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(440f, 296f));
        var cells = grid.Object.Add<GridLayoutGroup>();
        cells.CellSize = new Vector2(64f);
        cells.Spacing = new Vector2(8f);
        cells.Padding = Padding.All(8f);
        cells.Constraint = GridConstraint.FixedColumnCount;
        cells.ConstraintCount = 6;

        for (var i = 0; i < SlotCount; i++)
        {
            var back = UiWidgets.Image(grid.Transform, "Slot " + (i + 1).ToString(CultureInfo.InvariantCulture), new Color(0.16f, 0.16f, 0.17f));
            var slot = back.Object.Add<GallerySlot>();
            slot.Readout = readout;
            // Slots 0, 4, 8, 12, 16 and 20 receive items 0 to 5. The length test leaves later
            // slots empty if SlotCount outgrows the list.
            if (i % 4 == 0 && i / 4 < StartingItems.Length) Item(slot, StartingItems[i / 4], root);
        }

        Fader(root);
    }

    static void Item(GallerySlot slot, (string Name, string Icon, int Count) item, Transform overlay)
    {
        var icon = UiWidgets.Image(slot.Transform, item.Name, Color.White, new Sprite(item.Icon));
        var carried = icon.Object.Add<GalleryItem>();
        carried.Overlay = overlay;
        carried.MoveTo(slot);
        // A single item gets no number. The label hangs under the icon, so it moves along with it.
        if (item.Count <= 1) return;
        var count = UiWidgets.Label(icon.Transform, "Count", item.Count.ToString(CultureInfo.InvariantCulture), 14, TextAnchor.LowerRight, Style);
        count.RectTransform.Stretch();
        count.RectTransform.SizeDelta = new Vector2(8f, 6f);
    }

    /// <summary>A panel whose canvas group alpha a ping-pong clip drives, the way the game fades its HUD panels.</summary>
    static void Fader(Transform root)
    {
        var panel = UiWidgets.Panel(root, "Fading Panel", Style);
        // The inventory panel ends at -76 - 336 = -412, so -424 leaves a gap of 12.
        panel.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -424f), new Vector2(440f, 64f));
        panel.Color = new Color(0.35f, 0.06f, 0.05f, 0.95f);
        panel.Object.Add<CanvasGroup>();
        var text = UiWidgets.Label(panel.Transform, "Text", "This panel fades in and out (canvas group alpha, clip animation)", 16, TextAnchor.MiddleCenter, Style);
        text.RectTransform.Stretch();
        // Alpha falls from 1 to 0.1 in 1.8 seconds and climbs back, a 3.6 second cycle in which
        // the panel stays faintly visible.
        Loop(panel.Object, new AnimationClip("Fade") { WrapMode = WrapMode.PingPong }
            .FloatTrack("", UiProperties.GroupAlpha, Key.Smooth(0f, 1f), Key.Smooth(1.8f, 0.1f)));
    }
}
