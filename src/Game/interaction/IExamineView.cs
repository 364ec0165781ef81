namespace Vantor;

/// <summary>What a lock examined in the player's hands needs of the examine view: closing it, and hearing when the object is put back.</summary>
public interface IExamineView
{
    /// <summary>Raised when an examined object is put back.</summary>
    event Action? onDropObject;

    /// <summary>Puts the examined object back and closes the view.</summary>
    void CancelExamine();
}
