using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using Vantor.Platform;

namespace Vantor;

/// <summary>A card reader: the use key with the keycard in the inventory grants access once; without it the reader says no for a while.</summary>
[SuppressMessage("Naming", "CA1708", Justification = "The sound accessDenied and the reset AccessDenied are both named so by the design.")]
public sealed class KeycardLock : Behaviour, ISaveable
{
    /// <summary>Seconds the denied text stays before the reader takes a new try.</summary>
    public const float DeniedTime = 2f;

    [NotAuthored] public Inventory? inventory;

    /// <summary>Item ID of the card.</summary>
    public int keycardID;

    /// <summary>Whether the card is used up on success.</summary>
    public bool removeCard;

    /// <summary>The reader's display. Required.</summary>
    public TextMesh resultText = null!;

    public Color NormalColor = Color.White;
    public Color GrantedColor = Color.Green;
    public Color DeniedColor = Color.Red;
    public string NormalText = "";
    public string GrantedText = "";
    public string DeniedText = "";
    public AudioClip? accessGranted;
    public AudioClip? accessDenied;

    /// <summary>Volume of the granted and denied sounds. Default 1.</summary>
    public float volume = 1f;

    public EventList OnAccessGranted = new();
    public EventList OnAccessDenied = new();

    [NotAuthored] public bool granted;
    [NotAuthored] public bool denied;

    protected override void OnCreate() => Show(NormalText, NormalColor);

    protected override void OnStart() => inventory = Inventory.Instance;

    // The reset after a denial is a routine; switched off halfway it would leave the reader refusing for good.
    protected override void OnEnabled()
    {
        if (!denied) return;
        denied = false;
        Show(NormalText, NormalColor);
    }

    public void UseObject()
    {
        if (denied || granted) return;
        if (inventory != null && inventory.CheckItemInventory(keycardID))
        {
            Play(accessGranted);
            Show(GrantedText, GrantedColor);
            OnAccessGranted.Invoke();
            if (removeCard) inventory.RemoveItem(keycardID, false, false);
            granted = true;
            denied = false;
            return;
        }
        Play(accessDenied);
        Show(DeniedText, DeniedColor);
        OnAccessDenied.Invoke();
        denied = true;
        StartRoutine(AccessDenied());
    }

    /// <summary>The timed reset after a denial.</summary>
    public IEnumerator AccessDenied()
    {
        yield return Wait.Seconds(DeniedTime);
        Show(NormalText, NormalColor);
        denied = false;
    }

    void Show(string text, Color color)
    {
        resultText.Text = text;
        resultText.Color = color;
    }

    void Play(AudioClip? clip)
    {
        if (clip != null) Audio.PlayAtPoint(clip, Transform.Position, volume);
    }

    public IDictionary<string, object?>? OnSave() => new Dictionary<string, object?> { ["granted"] = granted };

    public void OnLoad(JsonObject token)
    {
        ArgumentNullException.ThrowIfNull(token);
        if (!SaveTokens.Bool(token, "granted")) return;
        granted = true;
        Show(GrantedText, GrantedColor);
        OnAccessGranted.Invoke();
    }
}
