namespace Vantor.Platform;

// Components implement these to hear the pointer. An event goes to the object under the pointer, or to the
// nearest parent with a component that implements it (a button's label passes its click to the button).

public interface IPointerEnter
{
    void OnPointerEnter(PointerEventData pointer);
}

public interface IPointerExit
{
    void OnPointerExit(PointerEventData pointer);
}

public interface IPointerDown
{
    void OnPointerDown(PointerEventData pointer);
}

public interface IPointerUp
{
    void OnPointerUp(PointerEventData pointer);
}

/// <summary>Pressed and released over the same object, without dragging in between.</summary>
public interface IPointerClick
{
    void OnPointerClick(PointerEventData pointer);
}

/// <summary>The pointer moved past the drag threshold while pressed on this object.</summary>
public interface IBeginDrag
{
    void OnBeginDrag(PointerEventData pointer);
}

public interface IDrag
{
    void OnDrag(PointerEventData pointer);
}

public interface IEndDrag
{
    void OnEndDrag(PointerEventData pointer);
}

/// <summary>A drag ended over this object; <see cref="PointerEventData.PointerDrag"/> is what was dragged.</summary>
public interface IDrop
{
    void OnDrop(PointerEventData pointer);
}

/// <summary>The wheel turned over this object.</summary>
public interface IScroll
{
    void OnScroll(PointerEventData pointer);
}
