using Vantor.Platform;

namespace Vantor.Content.Levels;

/// <summary>
/// Function keys that call the game manager's HUD operations in the Sandbox, so each can be seen and checked:
/// F1 pickup, F2 warning, F3 hint, F4 examine text, F6 examine prompts, F7 drag prompts,
/// F8 light bar, F9 valve bar, F10 saving indicator, F11 dead panel, F12 complete panel.
/// </summary>
public sealed class SandboxDebugKeys : Behaviour
{
    static readonly string[] Items = ["Flashlight", "Battery", "Old Key", "Bandage", "Pistol Ammo"];

    int pickups;
    bool examineShown;
    bool examinePromptsShown;
    bool dragPromptsShown;
    bool lightShown;

    protected override void OnFrame()
    {
        var gm = Singleton<Vantor_GameManager>.Instance;
        if (gm == null) return;
        if (Input.GetKeyDown(KeyCode.F1)) gm.AddPickupMessage(Items[pickups++ % Items.Length]);
        if (Input.GetKeyDown(KeyCode.F2)) gm.AddSingleMessage("No Inventory Space!", "inventory-full", true);
        if (Input.GetKeyDown(KeyCode.F3))
            gm.ShowHint("Doors and drawers open with the use key.", 5f,
                [new MessageTip("Use", "Use or open"), new MessageTip("Inventory", "Inventory"), new MessageTip("Fire", "Rotate an examined object")]);
        if (Input.GetKeyDown(KeyCode.F4)) ToggleExamineText(gm);
        if (Input.GetKeyDown(KeyCode.F6)) examinePromptsShown = Toggle(examinePromptsShown, () => gm.ShowExamineSprites(true, true, true, true, "Put Down", "Read"), () => gm.HideSprites(hideType.Examine));
        if (Input.GetKeyDown(KeyCode.F7)) dragPromptsShown = Toggle(dragPromptsShown, gm.ShowGrabSprites, () => gm.HideSprites(hideType.Grab));
        if (Input.GetKeyDown(KeyCode.F8)) lightShown = Toggle(lightShown, () => gm.ShowLightPercentagle(65f, true), () => gm.ShowLightPercentagle(65f, false));
        if (Input.GetKeyDown(KeyCode.F9)) gm.NewValveSlider(0f, 0.5f);
        if (Input.GetKeyDown(KeyCode.F10)) gm.ShowSaveNotification();
        if (Input.GetKeyDown(KeyCode.F11)) gm.ShowDeadPanel();
        if (Input.GetKeyDown(KeyCode.F12)) gm.ShowCompletePanel();
    }

    void ToggleExamineText(Vantor_GameManager gm)
    {
        if (examineShown) gm.HideExamine();
        else gm.ShowExamineText("A torn page: \"The code is the year the house was built.\"");
        examineShown = !examineShown;
    }

    static bool Toggle(bool shown, Action show, Action hide)
    {
        if (shown) hide();
        else show();
        return !shown;
    }
}
