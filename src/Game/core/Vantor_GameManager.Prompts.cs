using Vantor.Platform;

namespace Vantor;

// A key prompt object has three children: 0 an image for mouse buttons, 1 a key box whose child 0 is the key's
// name, 2 the label.
public sealed partial class Vantor_GameManager
{
    public Image? Crosshair;
    public Text? HealthText;
    public SceneObject? AmmoUI;
    public Text? BulletsText;
    public Text? MagazinesText;
    /// <summary>The held firearm's fire mode, beside the ammunition, when it has more than one.</summary>
    public Text? FireModeText;

    /// <summary>Interaction prompt area. Required.</summary>
    public SceneObject InteractUI = null!;

    /// <summary>Object title under the crosshair (an object with a text). Required.</summary>
    public SceneObject InteractInfoUI = null!;

    public SceneObject KeyboardButton1 = null!;
    public SceneObject KeyboardButton2 = null!;
    public SceneObject DownExamineUI = null!;
    public SceneObject ExamineButton1 = null!;
    public SceneObject ExamineButton2 = null!;
    public SceneObject ExamineButton3 = null!;
    public SceneObject ExamineButton4 = null!;
    public SceneObject DownGrabUI = null!;
    public SceneObject GrabButton1 = null!;
    public SceneObject GrabButton2 = null!;
    public SceneObject GrabButton3 = null!;

    /// <summary>Fills prompt row 1 or 2 with a key and its label; nothing while an object is dragged.</summary>
    public void ShowInteractSprite(int Row, string KeyName, KeyCode Key)
    {
        if (isHeld) return;
        InteractUI.SetActive(true);
        if (Row == 1) SetKey(KeyboardButton1, Key, KeyName);
        else if (Row == 2) SetKey(KeyboardButton2, Key, KeyName);
    }

    /// <summary>Shows the object's title under the crosshair.</summary>
    public void ShowInteractInfo(string info)
    {
        InteractInfoUI.SetActive(true);
        var text = InteractInfoUI.FindInChildren<Text>();
        if (text != null) text.Value = info;
    }

    /// <summary>The drag prompts: pick up, rotate, throw.</summary>
    public void ShowGrabSprites()
    {
        SetKey(GrabButton1, GrabKey, "");
        SetKey(GrabButton2, RotateKey, "");
        SetKey(GrabButton3, ThrowKey, "");
        DownGrabUI.SetActive(true);
    }

    /// <summary>The examine prompts, each shown or hidden: put down, use, rotate, cursor.</summary>
    public void ShowExamineSprites(bool btn1, bool btn2, bool btn3, bool btn4, string PutDownText = "Put Down", string UseText = "Use")
    {
        ShowOrHide(ExamineButton1, btn1, GrabKey, PutDownText);
        ShowOrHide(ExamineButton2, btn2, UseKey, UseText);
        ShowOrHide(ExamineButton3, btn3, RotateKey, "");
        ShowOrHide(ExamineButton4, btn4, CursorKey, "");
        DownExamineUI.SetActive(true);
    }

    /// <summary>All four examine prompts, the second with its own key and label.</summary>
    public void ShowExamineSprites(KeyCode ExamineKey, string ExamineText)
    {
        SetKey(ExamineButton1, GrabKey, "");
        SetKey(ExamineButton2, ExamineKey, ExamineText);
        SetKey(ExamineButton3, RotateKey, "");
        SetKey(ExamineButton4, CursorKey, "");
        DownExamineUI.SetActive(true);
    }

    void ShowOrHide(SceneObject prompt, bool show, KeyCode key, string label)
    {
        if (show) SetKey(prompt, key, label);
        else prompt.SetActive(false);
    }

    public void HideSprites(hideType type)
    {
        switch (type)
        {
            case hideType.Interact:
                KeyboardButton1.SetActive(false);
                KeyboardButton2.SetActive(false);
                InteractInfoUI.SetActive(false);
                InteractUI.SetActive(false);
                break;
            case hideType.Grab:
                DownGrabUI.SetActive(false);
                break;
            case hideType.Examine:
                DownExamineUI.SetActive(false);
                break;
        }
    }

    /// <summary>Fills one key prompt: the key's name in the key box, or the mouse button's picture, and the label when one is given.</summary>
    public void SetKey(SceneObject KeyObject, KeyCode Key, string customName)
    {
        ArgumentNullException.ThrowIfNull(KeyObject);
        var t = KeyObject.Transform;
        if (t.ChildCount < 3)
        {
            Debug.LogError($"[GameManager] The key prompt '{KeyObject.Path}' needs three children (mouse image, key box, label).");
            return;
        }
        var name = KeyCodes.Name(Key);
        KeyObject.SetActive(true);
        var label = TextOfChild(KeyObject, 2);
        if (!string.IsNullOrEmpty(customName) && label != null) label.Value = customName;
        var mouseImage = t.GetChild(0).Object;
        var keyBox = t.GetChild(1).Object;
        if (IsMouseKey(name))
        {
            var image = mouseImage.Get<Image>();
            if (image != null) image.Sprite = GetKeySprite(name);
        }
        else
        {
            var keyName = TextOfChild(keyBox, 0);
            if (keyName != null) keyName.Value = KeyCodes.DisplayName(Key);
        }
        mouseImage.SetActive(IsMouseKey(name));
        keyBox.SetActive(!IsMouseKey(name));
    }

    public static bool IsMouseKey(string keyString) => keyString is "Mouse0" or "Mouse1" or "Mouse2";

    /// <summary>The sprite resource named after the key ("Mouse0").</summary>
    public static Sprite? GetKeySprite(string Key) => Resources.Load<Sprite>(Key);
}
