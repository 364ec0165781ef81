using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// A wall keypad: its buttons enter digits one at a time, enter checks the entry against <see cref="AccessCode"/>,
/// the display and the two LEDs show the result, and the granted event (typically a door's unlock) fires once.
/// </summary>
public sealed class Keypad : Behaviour, ISaveable
{
    /// <summary>Button number that deletes the last digit.</summary>
    public const int DeleteButton = 10;

    /// <summary>Button number that confirms the entry.</summary>
    public const int EnterButton = 11;

    /// <summary>Seconds the granted or denied display stays before new digits are taken.</summary>
    public const float ResultTime = 1f;

    public MeshRenderer? LedRed;
    public MeshRenderer? LedGreen;
    public Material? LedRedOn;
    public Material? LedGreenOn;
    public Material? LedOff;

    /// <summary>The code, compared as its decimal text without leading zeros.</summary>
    public int AccessCode;

    /// <summary>The display showing the entry. Required.</summary>
    public TextMesh AccessCodeText = null!;

    public AudioClip? enterCode;
    public AudioClip? accessGranted;
    public AudioClip? accessDenied;

    public EventList OnAccessGranted = new();
    public EventList OnAccessDenied = new();

    [NotAuthored] public string numberInsert = "";
    [NotAuthored] public bool confirmCode;
    [NotAuthored] public bool enableInsert = true;
    [NotAuthored] public bool m_accessGranted;

    string CodeText => AccessCode.ToString(CultureInfo.InvariantCulture);

    // The result display's wait is a routine; switched off halfway it would leave the buttons dead for good.
    protected override void OnEnabled() => enableInsert = true;

    /// <summary>Takes one button: a digit 0–9, <see cref="DeleteButton"/> or <see cref="EnterButton"/>.</summary>
    public void InsertCode(int number)
    {
        if (numberInsert.Length < CodeText.Length && enableInsert && number is >= 0 and <= 9)
        {
            numberInsert += number.ToString(CultureInfo.InvariantCulture);
            Play(enterCode);
        }
        if (numberInsert.Length == 0) return;
        if (number == EnterButton) confirmCode = true;
        else if (number == DeleteButton)
        {
            numberInsert = numberInsert[..^1];
            Play(enterCode);
        }
    }

    /// <summary>Marks the code accepted without an entry (for events bound by the level author).</summary>
    public void SetAccessGranted()
    {
        GrantedLeds();
        confirmCode = false;
        enableInsert = false;
        m_accessGranted = true;
        numberInsert = "";
    }

    protected override void OnFrame()
    {
        if (enableInsert) Show(numberInsert, Color.White);
        if (!confirmCode) return;
        confirmCode = false;
        enableInsert = false;
        var right = numberInsert == CodeText;
        numberInsert = "";
        m_accessGranted = right;
        if (right)
        {
            OnAccessGranted.Invoke();
            GrantedLeds();
            StartRoutine(Result(accessGranted, Color.Green, "GRANTED"));
        }
        else
        {
            OnAccessDenied.Invoke();
            StartRoutine(Result(accessDenied, Color.Red, "DENIED"));
        }
    }

    IEnumerator Result(AudioClip? sound, Color color, string text)
    {
        Play(sound);
        Show(text, color);
        yield return Wait.Seconds(ResultTime);
        enableInsert = true;
    }

    void GrantedLeds()
    {
        if (LedRed != null && LedOff != null) LedRed.SetMaterial(LedOff);
        if (LedGreen != null && LedGreenOn != null) LedGreen.SetMaterial(LedGreenOn);
    }

    void Show(string text, Color color)
    {
        AccessCodeText.Text = text;
        AccessCodeText.Color = color;
    }

    void Play(AudioClip? clip)
    {
        if (clip != null) Audio.PlayAtPoint(clip, Transform.Position, 1f);
    }

    public IDictionary<string, object?>? OnSave() => new Dictionary<string, object?> { ["accessGranted"] = m_accessGranted };

    public void OnLoad(JsonObject token)
    {
        ArgumentNullException.ThrowIfNull(token);
        if (!SaveTokens.Bool(token, "accessGranted")) return;
        GrantedLeds();
        m_accessGranted = true;
        confirmCode = false;
        enableInsert = true;
        numberInsert = "";
        Show("GRANTED", Color.Green);
    }
}
