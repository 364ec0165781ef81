/*
 * Chooses the label and key for each prompt slot from what the ray cached about the object.
 * ShowPrompts runs from OnInteractable while inUse is false, after dynamicObj, interactItem,
 * objectInfo and RaycastTag have been refreshed, and passes items on to ItemPrompts.
 */
using Vantor.Platform;

namespace Vantor;

// Which key prompts the object under the ray gets; the first matching kind wins.
public sealed partial class InteractManager
{
    public const string GrabTag = "Grab";
    public const string GrabUseTag = "GrabUse";

    void ShowPrompts(SceneObject obj)
    {
        // CastRay returns early when the game manager is null, so it is set by the time this runs.
        var gm = gameManager!;
        if (dynamicObj != null)
        {
            var locked = dynamicObj.useType == DynamicObject.Type_Use.Locked;
            // The key is checked only when locked. A locked object without its key falls through
            // to the Use or Drag label.
            if (locked && dynamicObj.CheckHasKey()) gm.ShowInteractSprite(1, UnlockText, UseKey);
            else gm.ShowInteractSprite(1, dynamicObj.interactType == DynamicObject.Type_Interact.Animation ? UseText : DragText, UseKey);
        }
        else if (interactItem != null)
        {
            ItemPrompts(gm, interactItem);
        }
        else if (obj.Get<DynamicObjectPlank>() != null)
        {
            gm.ShowInteractSprite(1, RemoveText, UseKey);
        }
        else if (RaycastTag == GrabTag)
        {
            gm.ShowInteractSprite(1, GrabText, PickupKey);
        }
        else if (objectInfo != null)
        {
            gm.ShowInteractSprite(1, objectInfo.useText, UseKey);
        }
        else
        {
            gm.ShowInteractSprite(1, UseText, UseKey);
        }
    }

    void ItemPrompts(Vantor_GameManager gm, InteractiveItem item)
    {
        if (item.showItemName && item.ItemName.Length > 0) gm.ShowInteractInfo(item.ItemName);
        var examinable = item.examineType != InteractiveItem.ExamineType.None;
        if (RaycastTag == GrabUseTag)
        {
            if (item.ItemType == InteractiveItem.Type.OnlyExamine) return;
            gm.ShowInteractSprite(1, TakeText, UseKey);
            // Slot 2 goes to grabbing here, so an examinable item with this tag gets no examine
            // prompt.
            gm.ShowInteractSprite(2, GrabText, PickupKey);
        }
        else if (item.ItemType == InteractiveItem.Type.OnlyExamine)
        {
            gm.ShowInteractSprite(1, ExamineText, PickupKey);
        }
        else
        {
            // An InteractObject is not added to the inventory, hence Use instead of Take.
            gm.ShowInteractSprite(1, item.ItemType == InteractiveItem.Type.InteractObject ? UseText : TakeText, UseKey);
            if (examinable) gm.ShowInteractSprite(2, ExamineText, PickupKey);
        }
    }
}
