using Vantor.Content.Player;
using Vantor.Content.Props;
using Vantor.Platform;

namespace Vantor.Content.Levels;

/// <summary>The world objects the inventory throws down: props that can be taken back into it with the use key.</summary>
internal static class DropPickups
{
    /// <summary>The prop as a template with a pickup on it; the inventory tells the pickup which item it is when it drops it.</summary>
    public static SceneObject Template(string prop)
    {
        var template = PropLibrary.BuildTemplate(prop);
        PlayerInteraction.MarkInteractable(template);
        var pickup = template.Add<InteractiveItem>();
        pickup.ItemType = InteractiveItem.Type.InventoryItem;
        pickup.showItemName = true;
        pickup.PickupSound = Resources.Load<AudioClip>("sfx/pickup");
        return template;
    }
}
