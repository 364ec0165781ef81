using Vantor.Platform;

namespace Vantor;

/// <summary>
/// Rebinding, a small state machine: idle; waiting for a key (<see cref="IsWaitingForKey"/>); duplicate shown
/// (the pressed key belongs to another input, until <see cref="Rewrite"/> swaps the two keys or
/// <see cref="BackRewrite"/> cancels).
/// </summary>
public sealed partial class InputController
{
    const string WaitingText = "Press Key";

    bool rebind;
    string inputName = "";
    string defaultKey = "";
    long rebindFrame;
    long rebindEndFrame = -1;

    /// <summary>What the options screen shows of a rebinding; set by the screen, none when headless.</summary>
    public IRebindView? RebindView { get; set; }

    /// <summary>Waiting for the player to press the new key.</summary>
    public bool IsWaitingForKey => rebind;

    /// <summary>The input being rebound (waiting or duplicate shown); empty when idle.</summary>
    public string RebindingInput => inputName;

    /// <summary>A rebinding is under way or ended this frame (so this frame's Escape belonged to it).</summary>
    public bool IsRebinding => rebind || inputName.Length > 0 || rebindEndFrame == Time.FrameCount;

    IRebindView? LiveView => EngineObject.Exists(RebindView) ? RebindView : null;

    /// <summary>Starts waiting for a new key for the input (each row's button calls this).</summary>
    public void Rebind(string InputName)
    {
        if (rebind || inputName.Length > 0) return;
        var binding = Find(InputName);
        if (binding is null) return;
        defaultKey = KeyCodes.Name(binding.Key);
        rebind = true;
        inputName = binding.Input;
        // The click that started it may still be a key going down this frame; it is not the new key.
        rebindFrame = Time.FrameCount;
        LiveView?.SetRowText(inputName, WaitingText);
        LiveView?.SetInteractable(false);
    }

    protected override void OnFrame()
    {
        if (!rebind || Time.FrameCount <= rebindFrame) return;
        foreach (var code in KeyCodes.All)
        {
            if (!Input.GetKeyDown(code)) continue;
            var name = KeyCodes.Name(code);
            if (code == KeyCode.Escape) BackRewrite();
            else if (name == defaultKey) EndRebind();
            else RebindKey(name);
            return;
        }
    }

    /// <summary>Binds the pressed key, or shows the duplicate dialog when another input has it.</summary>
    public void RebindKey(string kcode)
    {
        if (!rebind) return;
        if (!ContainsKey(kcode))
        {
            SerializeInput(inputName, kcode);
            UpdateInputs();
            EndRebind();
            return;
        }
        rebind = false;
        var holder = inputs.Find(binding => KeyCodes.Name(binding.Key) == kcode)!;
        LiveView?.ShowDuplicate($"{KeyCodes.DisplayName(holder.Key)} is already bound to {holder.Input.ToUpperInvariant()}. Swap the two keys?", kcode);
    }

    /// <summary>
    /// Confirms a duplicate as a swap: the key goes to the input being rebound, and the input that had it takes
    /// that input's old key, so nothing is left unbound by surprise.
    /// </summary>
    public void Rewrite(string RewriteKeycode)
    {
        if (rebind || inputName.Length == 0) return;
        var writes = new List<KeyValuePair<string, string>>();
        foreach (var binding in inputs)
            if (KeyCodes.Name(binding.Key) == RewriteKeycode && binding.Input != inputName) writes.Add(new(binding.Input, defaultKey));
        writes.Add(new(inputName, RewriteKeycode));
        if (configHandler != null) _ = configHandler.Serialize(Section, writes);
        UpdateInputs();
        EndRebind();
    }

    /// <summary>Puts every input back on its shipped key and stores that.</summary>
    public void ResetToDefaults()
    {
        if (rebind || inputName.Length > 0) return;
        GenerateInputs(true);
        foreach (var binding in inputs) LiveView?.SetRowText(binding.Input, KeyCodes.DisplayName(binding.Key));
    }

    /// <summary>Cancels the rebinding; the row shows its key again and nothing changes.</summary>
    public void BackRewrite()
    {
        if (inputName.Length == 0) return;
        EndRebind();
    }

    void EndRebind()
    {
        rebindEndFrame = Time.FrameCount;
        LiveView?.SetRowText(inputName, KeyCodes.DisplayName(GetInput(inputName)));
        rebind = false;
        inputName = "";
        LiveView?.SetInteractable(true);
    }
}
