using Vantor.Content.Player;
using Vantor.Platform;

namespace Vantor.Content.Levels;

/// <summary>
/// Until weapons lie about in the house: P takes the pistol into the hands (or puts it away), O the axe. The
/// pistol becomes the mouse wheel's weapon.
/// </summary>
public sealed class SandboxWeaponKeys : Behaviour
{
    public const KeyCode PistolKey = KeyCode.P;
    public const KeyCode AxeKey = KeyCode.O;

    protected override void OnFrame()
    {
        var registry = Singleton<ScriptManager>.Instance;
        if (registry == null || registry.GetScript<ItemSwitcher>() is not { } switcher) return;
        if (Input.GetKeyDown(PistolKey))
        {
            switcher.weaponItem = PlayerArms.PistolID;
            switcher.SelectItem(PlayerArms.PistolID);
        }
        if (Input.GetKeyDown(AxeKey)) switcher.SelectItem(PlayerArms.AxeID);
    }
}
