/*
 * Copies the selected character's name and line into the two texts on every late frame, so the
 * caption follows the store without any event; each list is checked on its own, and a number
 * outside it blanks that text.
 */
using Vantor.Platform;

namespace Vantor.Content.Scenes.Flow;

/// <summary>Names the character the store page shows.</summary>
internal sealed class CharacterCaption : Behaviour
{
    public SelectionStoreHandler Store = null!;
    public Text Title = null!;
    public Text Line = null!;
    public List<string> Names = new();
    public List<string> Lines = new();

    protected override void OnLateFrame()
    {
        var i = Store.currentSelected;
        Title.Value = i >= 0 && i < Names.Count ? Names[i] : "";
        Line.Value = i >= 0 && i < Lines.Count ? Lines[i] : "";
    }
}
