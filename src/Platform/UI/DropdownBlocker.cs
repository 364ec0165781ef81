namespace Vantor.Platform;

/// <summary>An invisible sheet over the canvas behind an open drop-down list: a click on it closes the list.</summary>
internal sealed class DropdownBlocker : Behaviour, IPointerClick
{
    Dropdown? owner;

    public static SceneObject Cover(Canvas canvas, Dropdown owner)
    {
        var sheet = new SceneObject("Dropdown Blocker", canvas.Transform);
        UiObjects.RectOf(sheet).Stretch();
        sheet.Add<Image>().Color = Color.Clear;
        sheet.Add<DropdownBlocker>().owner = owner;
        return sheet;
    }

    public void OnPointerClick(PointerEventData pointer)
    {
        if (owner != null) owner.Hide();
    }
}
