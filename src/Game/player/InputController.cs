using Quellmark.Configuration;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// The level's key bindings: every part asks <see cref="GetInput"/> for an input's key and then queries the
/// input for that key. At level start the bindings are built from the input definitions and the "Input" section
/// of the configuration file on the same object; rebinding (<see cref="Rebind"/>) writes back to it.
/// </summary>
public sealed partial class InputController : Singleton<InputController>
{
    public const string Section = "Input";

    /// <summary>The input definitions; the level builder sets them from the shipped asset. Required.</summary>
    public InputScriptable? inputMapper;

    readonly List<InputMap> inputs = [];
    ConfigHandler? configHandler;

    /// <summary>The live bindings, in definition order; empty until the level has started.</summary>
    public IReadOnlyList<InputMap> InputsList => inputs;

    protected override void OnCreate() => configHandler = Get<ConfigHandler>();

    protected override void OnStart()
    {
        if (configHandler == null)
        {
            Debug.LogError("Input Error: Missing ConfigHandler or UICustomOptions script in " + Object.Name);
            return;
        }
        if (inputMapper is null)
        {
            Debug.LogError("Input Error: Input Mapper field cannot be null!");
            return;
        }
        var hasSection = configHandler.ContainsSection(Section);
        // Without a file (a first start) the defaults are written; only a file that lacks the section is wrong.
        if (!hasSection && !configHandler.Error) Debug.LogError("Input Error: There are no \"Input\" section in Config File!");
        GenerateInputs(configHandler.Error || !hasSection);
    }

    /// <summary>The key bound to the input; None when there is no such binding.</summary>
    public KeyCode GetInput(string InputName)
    {
        foreach (var binding in inputs)
            if (binding.Input == InputName) return binding.Key;
        return KeyCode.None;
    }

    /// <summary>Whether the bindings are built; until then callers use their own keys.</summary>
    public bool HasInputs() => inputs.Count > 0;

    public int Count() => inputs.Count;

    public bool ContainsInput(string inputName) => Find(inputName) is not null;

    /// <summary>Whether some input is bound to the key of that name.</summary>
    public bool ContainsKey(string Key) => inputs.Exists(binding => KeyCodes.Name(binding.Key) == Key);

    /// <summary>Stores a key name for an input in the configuration file.</summary>
    public void SerializeInput(string input, string button)
    {
        if (configHandler == null) return;
        _ = configHandler.Serialize(Section, input, button);
    }

    /// <summary>Reloads every binding's key from the configuration.</summary>
    public void UpdateInputs()
    {
        if (configHandler == null) return;
        foreach (var binding in inputs)
        {
            var stored = configHandler.Deserialize(Section, binding.Input);
            if (stored is null || stored == KeyCodes.Name(binding.Key)) continue;
            binding.Key = configHandler.Deserialize(Section, binding.Input, KeyCode.None);
            LiveView?.SetRowText(binding.Input, KeyCodes.DisplayName(binding.Key));
        }
    }

    /// <summary>The options screen's name for <see cref="UpdateInputs"/>.</summary>
    public void RefreshInputs() => UpdateInputs();

    /// <summary>
    /// Builds the bindings: with <paramref name="useDefault"/> every input gets its default key, which is written
    /// to the file; otherwise each takes the stored key (None when absent or not a key name), unless the
    /// definitions force the defaults back. A section with more keys than there are inputs is removed first.
    /// </summary>
    public void GenerateInputs(bool useDefault)
    {
        if (configHandler == null || inputMapper is null) return;
        var config = configHandler;
        if (config.ContainsSection(Section) && config.GetKeysSectionCount(Section) > inputMapper.inputMap.Count)
            config.RemoveSection(Section);
        inputs.Clear();
        var writes = new List<KeyValuePair<string, string>>();
        foreach (var definition in inputMapper.inputMap)
        {
            var key = definition.DefaultKey;
            if (useDefault)
            {
                writes.Add(new(definition.InputName, KeyCodes.Name(key)));
            }
            else
            {
                var stored = config.Deserialize(Section, definition.InputName, KeyCode.None);
                if (!inputMapper.RewriteConfig) key = stored;
                else if (stored != key) writes.Add(new(definition.InputName, KeyCodes.Name(key)));
            }
            inputs.Add(new InputMap(definition.InputName, key));
        }
        // One store for the lot: one rewrite of the file instead of one per input.
        if (writes.Count > 0) _ = config.Serialize(Section, writes);
    }

    InputMap? Find(string inputName) => inputs.Find(binding => binding.Input == inputName);
}
