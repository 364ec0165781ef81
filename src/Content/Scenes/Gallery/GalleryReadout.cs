using System.Globalization;
using Vantor.Platform;

namespace Vantor.Content;

/// <summary>One line that says what the gallery's controls hold and what the pointer is doing, so every widget can be checked by eye.</summary>
public sealed class GalleryReadout : Behaviour
{
    public Text Line = null!;
    public Slider Volume = null!;
    public Slider Steps = null!;
    public Toggle Subtitles = null!;
    public Dropdown Quality = null!;

    /// <summary>Set by the slots.</summary>
    public string LastDrop = "none";

    int clicks;

    public void CountClick() => clicks++;

    protected override void OnLateFrame()
    {
        var selected = UiSelection.Current;
        var events = EventSystem.Current;
        var hovered = events == null ? null : events.Pointer.Hovered;
        Line.Value = string.Create(CultureInfo.InvariantCulture,
            $"<color=#b0a898>selected</color> {NameOf(selected)}   <color=#b0a898>over</color> {NameOf(hovered)}   " +
            $"<color=#b0a898>clicks</color> {clicks}   <color=#b0a898>volume</color> {Volume.Value:0.00}   " +
            $"<color=#b0a898>steps</color> {Steps.Value:0}   <color=#b0a898>subtitles</color> {(Subtitles.IsOn ? "on" : "off")}   " +
            $"<color=#b0a898>quality</color> {Quality.Options[Quality.Value]}   <color=#b0a898>last drop</color> {LastDrop}");
    }

    static string NameOf(SceneObject? obj) => obj == null ? "none" : obj.Name;
}
