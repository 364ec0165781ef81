using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content;

/// <summary>Centred lines of text near the top (or bottom) of the screen.</summary>
public sealed class ScreenCaption : Behaviour
{
    public string[] Lines = [];

    /// <summary>Top of the screen when true (default), bottom otherwise.</summary>
    public bool Top = true;

    public Color Color = new(0.85f, 0.8f, 0.75f, 1f);

    protected override void OnLateFrame()
    {
        var y = Top ? 80f : 720f - 40f - 30f * (Lines.Length - 1);
        for (var i = 0; i < Lines.Length; i++)
        {
            var size = i == 0 && Top ? 48f : 22f;
            // The renderer centres screen text on its x position.
            DebugDraw.ScreenText(new Vector2(640f, y), Lines[i], Color, size);
            y += size + 12f;
        }
    }
}
