using Vantor.Platform;

namespace Vantor;

/// <summary>The examine view, as the inventory uses it: lifts an item's world object in front of the player.</summary>
public interface IItemExaminer
{
    void ExamineObject(SceneObject obj);
}
