using System.Collections;
using System.Text.Json.Nodes;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// A three-wheel combination padlock: the wheels read a number, and when it is <see cref="UnlockCode"/> long
/// enough the padlock plays its unlock, fires <see cref="UnlockEvent"/> and goes away.
/// </summary>
public sealed class NumberPadlock : Behaviour, ISaveable
{
    /// <summary>The examine view holding the padlock, when the player has one.</summary>
    [NotAuthored] public IExamineView? examineManager;

    /// <summary>The code, 1 to 999; the wheels read it with leading zeros (7 is 0-0-7). Default 372.</summary>
    public int UnlockCode = 372;

    /// <summary>Degrees a wheel turns per digit. Default 36.</summary>
    public float DigitRotateAngle = 36f;

    /// <summary>Scales the wheels' smoothing time. Default 5.</summary>
    public float RotateSpeed = 5f;

    /// <summary>Seconds the code must stand before the padlock opens. Default 0.5.</summary>
    public float UnlockWaitTime = 0.5f;

    public ClipAnimation? m_animation;
    public string unlockAnimation = "";
    public AudioClip? UnlockSound;
    public EventList UnlockEvent = new();

    [NotAuthored] public int CurrentCode;
    [NotAuthored] public int digits1_num;
    [NotAuthored] public int digits2_num;
    [NotAuthored] public int digits3_num;
    [NotAuthored] public bool isPlayed;
    [NotAuthored] public bool isUnlocked;

    bool setUp;
    Routine? unlocking;

    protected override void OnStart()
    {
        if (UnlockCode is >= 1000 or <= 0)
        {
            Debug.LogError("Wrong UnlockCode format!");
            return;
        }
        examineManager = FindExamineView();
        foreach (var wheel in FindAllInChildren<NumberPadlockDigits>(true)) wheel.numberPadlock = this;
        if (examineManager != null) examineManager.onDropObject += OnPutBack;
        setUp = true;
    }

    protected override void OnRemoved()
    {
        if (examineManager != null) examineManager.onDropObject -= OnPutBack;
    }

    static IExamineView? FindExamineView()
    {
        // The examine view sits on the player beside the registry.
        var scripts = ScriptManager.Instance;
        return scripts != null ? scripts.Get<IExamineView>() : null;
    }

    void OnPutBack()
    {
        if (isUnlocked) Object.SetActive(false);
    }

    /// <summary>Turns wheel <paramref name="prefix"/> (0–2) one digit on; 9 wraps to 0.</summary>
    public void InteractDigit(int prefix)
    {
        switch (prefix)
        {
            case 0: digits1_num = (digits1_num + 1) % 10; break;
            case 1: digits2_num = (digits2_num + 1) % 10; break;
            case 2: digits3_num = (digits3_num + 1) % 10; break;
        }
    }

    protected override void OnFrame()
    {
        if (!setUp || isUnlocked) return;
        CurrentCode = digits1_num * 100 + digits2_num * 10 + digits3_num;
        if (CurrentCode == UnlockCode)
        {
            // One sequence at a time: a new one every frame would fire the unlock event every frame.
            if (unlocking is not { Running: true }) unlocking = StartRoutine(Unlock());
        }
        else if (unlocking is { Running: true })
        {
            StopRoutine(unlocking);
            unlocking = null;
        }
    }

    IEnumerator Unlock()
    {
        yield return Wait.Seconds(UnlockWaitTime);
        if (m_animation != null && unlockAnimation.Length > 0)
        {
            if (!isPlayed)
            {
                if (UnlockSound != null) Audio.PlayAtPoint(UnlockSound, Transform.Position, 0.75f);
                m_animation.Play(unlockAnimation);
                isPlayed = true;
            }
            yield return Wait.While(() => m_animation.IsPlaying);
            yield return Wait.Seconds(0.5f);
        }
        foreach (var wheel in FindAllInChildren<NumberPadlockDigits>(true)) wheel.isUsable = false;
        isUnlocked = true;
        UnlockEvent.Invoke();
        if (examineManager != null) examineManager.CancelExamine();
        // Without an examine view nothing puts the padlock back, so it goes away at once.
        else Object.SetActive(false);
    }

    public IDictionary<string, object?>? OnSave() => new Dictionary<string, object?> { ["isUnlocked"] = isUnlocked };

    public void OnLoad(JsonObject token)
    {
        ArgumentNullException.ThrowIfNull(token);
        if (!SaveTokens.Bool(token, "isUnlocked")) return;
        isUnlocked = true;
        UnlockEvent.Invoke();
        Object.SetActive(false);
    }
}
