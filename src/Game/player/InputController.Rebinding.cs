using Vantor.Platform;

namespace Vantor;

/// <summary>
/// Rebinding, a small state machine: idle; waiting for a key (<see cref="IsWaitingForKey"/>); duplicate shown
/// (the pressed key belongs to another input, until <see cref="Rewrite"/> or <see cref="BackRewrite"/>).
/// </summary>
public sealed partial class InputController
{
    const string WaitingText = "Press Key";
    const string Unbound = "None";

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
            else if (name == defaultKey) EndRebind(defaultKey);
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
            EndRebind(kcode);
            return;
        }
        rebind = false;
        LiveView?.ShowDuplicate("Input key \"" + kcode + "\" is already defined", kcode);
    }

    /// <summary>Confirms a duplicate: every input that had the key is unbound ("None") and the key goes to the input being rebound.</summary>
    public void Rewrite(string RewriteKeycode)
    {
        if (rebind || inputName.Length == 0) return;
        foreach (var binding in inputs)
            if (KeyCodes.Name(binding.Key) == RewriteKeycode) SerializeInput(binding.Input, Unbound);
        SerializeInput(inputName, RewriteKeycode);
        UpdateInputs();
        EndRebind(RewriteKeycode);
    }

    /// <summary>Cancels the rebinding; the row shows its key again and nothing changes.</summary>
    public void BackRewrite()
    {
        if (inputName.Length == 0) return;
        EndRebind(defaultKey);
    }

    void EndRebind(string rowText)
    {
        rebindEndFrame = Time.FrameCount;
        LiveView?.SetRowText(inputName, rowText);
        rebind = false;
        inputName = "";
        LiveView?.SetInteractable(true);
    }
}
