using System.Text.Json.Nodes;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// Shows a hint the first time the player walks in, at once or after a delay. "{Use}" in the text becomes the
/// name of the key bound to that input.
/// </summary>
public sealed class TriggerHint : Behaviour, ISaveable
{
    public string Hint = "";

    /// <summary>Seconds the hint stays.</summary>
    public float TimeShow = 3f;

    /// <summary>Delay in seconds; 0 shows at once.</summary>
    public float ShowAfter;

    /// <summary>Played on the object's own audio source, when both are there.</summary>
    public AudioClip? HintSound;

    [NotAuthored] public float timer;
    [NotAuthored] public bool timedShow;
    public bool isShown;
    [NotAuthored] public Vantor_GameManager? gameManager;
    [NotAuthored] public InputController? inputController;
    [NotAuthored] public AudioSource? soundEffects;

    protected override void OnStart()
    {
        FindServices();
        soundEffects = Get<AudioSource>();
        if (soundEffects != null) soundEffects.SpatialBlend = 0f;
        else if (HintSound is not null) Debug.LogError("[TriggerHint] HintSound require an a AudioSource Component!");
    }

    void FindServices()
    {
        if (gameManager == null) gameManager = FindFirst<Vantor_GameManager>();
        if (inputController == null) inputController = FindFirst<InputController>();
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (!PlayerVolume.IsPlayer(other) || isShown) return;
        FindServices();
        if (gameManager == null || inputController == null) return;
        Hint = WithKeyName(Hint, inputController);
        if (ShowAfter > 0f) timedShow = true;
        else Show();
    }

    // The delay counts physics steps, one per frame, so it ends on the same frame at any frame rate.
    protected override void OnFrame()
    {
        if (!timedShow || isShown) return;
        timer += Time.PhysicsStep;
        if (timer >= ShowAfter) Show();
    }

    /// <summary>The first "{Name}" replaced by the name of the key bound to the input Name.</summary>
    static string WithKeyName(string hint, InputController bindings)
    {
        var open = hint.IndexOf('{', StringComparison.Ordinal);
        var close = open < 0 ? -1 : hint.IndexOf('}', open + 1);
        if (open < 0 || close < 0) return hint;
        var input = hint[(open + 1)..close];
        return hint[..open] + KeyCodes.DisplayName(bindings.GetInput(input)) + hint[(close + 1)..];
    }

    public IDictionary<string, object?>? OnSave() => new Dictionary<string, object?>
    {
        ["enabled"] = Enabled,
        ["isShown"] = isShown,
    };

    public void OnLoad(JsonObject token)
    {
        ArgumentNullException.ThrowIfNull(token);
        Enabled = SavedFlag.Read(token, "enabled", Enabled);
        isShown = SavedFlag.Read(token, "isShown", isShown);
    }

    void Show()
    {
        isShown = true;
        if (Hint.Length > 0 && gameManager != null) gameManager.ShowHint(Hint, TimeShow);
        if (HintSound is null || soundEffects == null) return;
        soundEffects.Clip = HintSound;
        soundEffects.Play();
    }
}
