using Vantor.Platform;

namespace Vantor.Content.Scenes.Flow;

/// <summary>
/// Escape as the device's back key on the menu: it closes settings, steps back from the mode, level and
/// character pages, and on the main page or the unanswered consent panel asks whether to quit; Escape on that
/// question answers No.
/// </summary>
internal sealed class MenuBackKey : Behaviour
{
    public MainMenuScriptHandler Menu = null!;

    protected override void OnLateFrame()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) || AdsManager.EscapeTaken) return;
        var m = Menu;
        if (m.loadingImage.ActiveSelf) return;
        if (m.quitQuestion.ActiveSelf) m.CancelQuit();
        else if (m.Consent.ActiveSelf) m.AskQuit();
        else if (m.settingsDialoug.ActiveSelf) m.settingsDialougStatus(false);
        else if (m.levelSelection.ActiveSelf || m.modeSelection.ActiveSelf) m.backFromLevelSelection();
        else if (m.selectionScene.ActiveSelf)
        {
            m.selectionScene.SetActive(false);
            m.mainMenu.SetActive(true);
        }
        else m.AskQuit();
    }
}
