/*
 * Times two parts of interface work on one fixed screen: building the draw list and routing the
 * pointer. Setup starts the scene, runs three frames, and only then takes the current event system
 * and builds the list once. Neither benchmark steps the engine afterwards, so each call works on
 * the same tree of widgets.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vantor.Platform;

namespace Vantor.Bench;

/// <summary>
/// An inventory-sized interface (a 24-slot grid with icons and counts, a 30-row list of texts, a few controls):
/// laying it out and listing what to draw, and routing the pointer over it, as each frame does.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class UiBenchmarks
{
    Engine engine = null!;
    EventSystem events = null!;
    readonly UiDrawList drawList = new();
    float sweep;

    [GlobalSetup]
    public void Setup()
    {
        Debug.WriteToConsole = false;
        engine = new Engine(new EngineOptions { RealClock = () => 0 });
        engine.Scenes.Register(0, "Bench", Build);
        engine.Start(0);
        for (var i = 0; i < 3; i++) engine.Frame(1f / 60f);
        events = EventSystem.Current!;
        drawList.Build();
    }

    static void Build(Scene scene)
    {
        var canvas = UiWidgets.Canvas();
        var slots = UiWidgets.Panel(canvas.Transform, "Slots").RectTransform;
        slots.Place(new Vector2(0f, 1f), new Vector2(20f, -20f), new Vector2(448f, 304f));
        var grid = slots.Object.Add<GridLayoutGroup>();
        // Six columns need 6 × 64 + 5 × 8 + 16 = 440 of the panel's 448 units, and the four rows
        // for 24 slots need 296 of its 304, so the grid fits without overflowing.
        grid.CellSize = new Vector2(64f);
        grid.Spacing = new Vector2(8f);
        grid.Padding = Padding.All(8f);
        for (var i = 0; i < 24; i++)
        {
            var slot = UiWidgets.Image(slots.Transform, "Slot", new Color(0.2f, 0.2f, 0.2f));
            UiWidgets.Image(slot.Transform, "Icon", Color.White, new Sprite("icons/item")).RectTransform.SizeDelta = new Vector2(48f);
            UiWidgets.Label(slot.Transform, "Count", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 14, TextAnchor.LowerRight).RectTransform.Stretch();
        }
        var list = UiWidgets.ScrollList(canvas.Transform, "Notes", out var content);
        list.Get<RectTransform>()!.Place(new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(400f, 500f));
        // Thirty rows of 24 units come to 720, more than the list's height of 500, so part of the
        // content lies outside the visible area. The colour tags give each row marked-up text to
        // handle.
        for (var i = 0; i < 30; i++)
            UiWidgets.Label(content.Transform, "Row", $"<color=#c0a080>Note {i}</color> found in the cellar, torn at the edge", 16).RectTransform.SizeDelta = new Vector2(0f, 24f);
        UiWidgets.Button(canvas.Transform, "Close", "Close").Get<RectTransform>()!.AnchoredPosition = new Vector2(0f, -300f);
        UiWidgets.Slider(canvas.Transform, "Volume", 0f, 1f, 0.5f).Get<RectTransform>()!.AnchoredPosition = new Vector2(0f, -250f);
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark]
    public int LayOutAndListDrawing()
    {
        drawList.Build();
        return drawList.Items.Count;
    }

    [Benchmark]
    public void RoutePointerAcrossTheSlots()
    {
        // Steps of 7 keep the pointer within a 64-wide slot for about nine calls before it crosses
        // to the next. The wrap at 480 lets it run past the 448-wide panel, so leaving the slots
        // is measured too; 476 wraps to 3, which shifts the positions on each pass.
        sweep = (sweep + 7f) % 480f;
        events.Process(new Vector2(20f + sweep, 600f), false, false, false, 0f);
    }
}
