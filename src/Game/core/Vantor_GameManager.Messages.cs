using System.Collections;
using System.Globalization;
using Vantor.Platform;

namespace Vantor;

public sealed partial class Vantor_GameManager
{
    /// <summary>Saving indicator. Required.</summary>
    public CanvasGroup SaveNotification = null!;

    /// <summary>Shown while the inventory screen is closed. Required.</summary>
    public SceneObject NotificationsPanel = null!;

    /// <summary>Parent of the notification items. Required.</summary>
    public SceneObject NotificationPanel = null!;

    /// <summary>One notification item. Required.</summary>
    public SceneObject NotificationPrefab = null!;

    /// <summary>Icon of warning notifications.</summary>
    public Sprite? WarningSprite;

    /// <summary>Seconds the saving indicator stays fully visible. Default 3.</summary>
    public float saveShowTime = 3f;

    /// <summary>Examine text box: an image with a text as child 0. Required.</summary>
    public SceneObject ExamineNotification = null!;

    /// <summary>Hint box: an image with a text as child 0. Required.</summary>
    public SceneObject HintNotification = null!;

    /// <summary>Area of the hint's key-tip rows. Required.</summary>
    public SceneObject HintMessages = null!;

    /// <summary>Parent of the key-tip rows. Required.</summary>
    public SceneObject HintTipsPanel = null!;

    /// <summary>One key-tip row carrying a <see cref="HintMessageKey"/>. Required.</summary>
    public SceneObject HintTipPrefab = null!;

    /// <summary>Paper-reading view used by the examine view.</summary>
    public SceneObject? PaperTextUI;

    public Text? PaperReadText;

    /// <summary>Notification items on screen, oldest first.</summary>
    [NotAuthored] public List<SceneObject> Notifications = new();

    /// <summary>Key-tip rows of the current hint.</summary>
    [NotAuthored] public List<SceneObject> PickupMessages = new();

    [NotAuthored] public Text? HintText;
    [NotAuthored] public Text? ExamineTxt;

    Routine? saveIndicator;

    void SetUpHud()
    {
        TabButtonPanel.SetActive(false);
        SaveNotification.Alpha = 0f;
        SaveNotification.Object.SetActive(false);
        HideSprites(hideType.Interact);
        HideSprites(hideType.Grab);
        HideSprites(hideType.Examine);
        HideBox(HintNotification);
        HideBox(ExamineNotification);
        HintText = TextOfChild(HintNotification, 0);
        ExamineTxt = TextOfChild(ExamineNotification, 0);
    }

    static void HideBox(SceneObject box)
    {
        box.SetActive(false);
        var image = box.Get<Image>();
        if (image != null) image.Alpha = 0f;
    }

    public void AddMessage(string message) => ShowNotification(message, null, null);

    /// <summary>"Picked up {0}" with the item's name.</summary>
    public void AddPickupMessage(string itemName) =>
        ShowNotification(string.Format(CultureInfo.InvariantCulture, "Picked up {0}", itemName), null, null);

    /// <summary>As <see cref="AddMessage"/>, but nothing happens while a notification with the same <paramref name="id"/> is on screen.</summary>
    public void AddSingleMessage(string message, string id, bool isWarning)
    {
        foreach (var item in Notifications)
        {
            // Items destroy themselves and are pruned later (never once the level has ended), so skip the dead.
            if (item == null) continue;
            var shown = item.Get<Notification>();
            if (shown != null && shown.id == id) return;
        }
        ShowNotification(message, isWarning ? WarningSprite : null, id);
    }

    public void WarningMessage(string warning) => ShowNotification(warning, WarningSprite, null);

    void ShowNotification(string text, Sprite? icon, string? id)
    {
        var item = Instantiate(NotificationPrefab, NotificationPanel.Transform);
        Notifications.Add(item);
        var notification = item.Get<Notification>();
        if (notification == null)
        {
            Debug.LogError($"[GameManager] The notification template '{NotificationPrefab.Name}' has no Notification.");
            return;
        }
        if (id is not null) notification.id = id;
        notification.SetMessage(text, 3f, icon, true);
    }

    // Destruction lands at the end of the frame, so five added at once settle at three over a few frames.
    void CapNotifications()
    {
        if (Notifications.Count >= 4) Destroy(Notifications[0]);
        Notifications.RemoveAll(item => item == null);
    }

    /// <summary>Fills and fades in the hint box with key-tip rows for the bound keys; it fades out after <paramref name="time"/> seconds.</summary>
    public void ShowHint(string hint, float time, MessageTip[]? messageTips = null)
    {
        if (HintText != null) HintText.Value = hint;
        ClearTipRows();
        if (messageTips is { Length: > 0 })
        {
            foreach (var tip in messageTips) AddTipRow(tip);
            HintMessages.SetActive(true);
        }
        else
        {
            HintMessages.SetActive(false);
        }
        var fader = UIFade.CreateInstance(HintNotification, "[UIFader] HintNotification");
        fader.ResetGraphicsColor(0f);
        fader.ImageTextAlpha(0.8f, 1f);
        fader.FadeInOut(1f, 1.2f, 2.5f, time, false, DisableTypeAfter.Disable, FadeOutAfter.Time);
        fader.onFadeOutEvent -= OnHintFadedOut;
        fader.onFadeOutEvent += OnHintFadedOut;
        isExamining = false;
    }

    void OnHintFadedOut(UIFade fader) => ClearTipRows();

    void ClearTipRows()
    {
        foreach (var row in PickupMessages) Destroy(row);
        PickupMessages.Clear();
    }

    void AddTipRow(MessageTip tip)
    {
        var row = Instantiate(HintTipPrefab, HintTipsPanel.Transform);
        PickupMessages.Add(row);
        var keys = row.Get<HintMessageKey>();
        if (keys == null) return;
        if (keys.MessageText != null) keys.MessageText.Value = tip.KeyMessage;
        var key = inputManager == null ? KeyCode.None : inputManager.GetInput(tip.InputString);
        var name = KeyCodes.Name(key);
        var mouse = IsMouseKey(name);
        if (mouse)
        {
            var image = keys.MouseKey.Get<Image>();
            if (image != null) image.Sprite = GetKeySprite(name);
        }
        else
        {
            var label = TextOfChild(keys.NormalKey, 0);
            if (label != null) label.Value = KeyCodes.DisplayName(key);
        }
        keys.NormalKey.SetActive(!mouse);
        keys.MouseKey.SetActive(mouse);
    }

    /// <summary>Fills and fades in the examine text box; it stays until <see cref="HideExamine"/>.</summary>
    public void ShowExamineText(string text)
    {
        if (ExamineTxt != null) ExamineTxt.Value = text;
        ExamineNotification.SetActive(true);
        var fader = UIFade.CreateInstance(ExamineNotification, "[UIFader] ExamineNotification");
        fader.ResetGraphicsColor(0f);
        fader.ImageTextAlpha(0.8f, 1f);
        fader.fadeOut = false;
        fader.FadeInOut(1f, 1.2f, 3f, 3f, false, DisableTypeAfter.Disable, FadeOutAfter.Bool);
        isExamining = false;
    }

    /// <summary>Starts the examine text box's fade-out, if it is shown.</summary>
    public void HideExamine()
    {
        var fader = UIFade.FindUIFader(ExamineNotification);
        if (fader != null) fader.fadeOut = true;
    }

    /// <summary>Runs the saving indicator once; a save during a running one starts it over.</summary>
    public void ShowSaveNotification()
    {
        // Two runs at once would add and subtract the same step every frame and leave it half visible.
        StopRoutine(saveIndicator);
        saveIndicator = StartRoutine(SaveIndicator());
    }

    IEnumerator SaveIndicator()
    {
        SaveNotification.Object.SetActive(true);
        var step = Time.PhysicsStep * 3f;
        while (SaveNotification.Alpha <= 0.9f)
        {
            SaveNotification.Alpha += step;
            yield return null;
        }
        SaveNotification.Alpha = 1f;
        yield return Wait.RealSeconds(saveShowTime);
        while (SaveNotification.Alpha >= 0.1f)
        {
            SaveNotification.Alpha -= step;
            yield return null;
        }
        SaveNotification.Alpha = 0f;
        SaveNotification.Object.SetActive(false);
    }

    static Text? TextOfChild(SceneObject obj, int index) =>
        obj.Transform.ChildCount > index ? obj.Transform.GetChild(index).Object.Get<Text>() : null;
}
