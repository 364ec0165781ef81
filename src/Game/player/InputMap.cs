using Vantor.Platform;

namespace Vantor;

/// <summary>One live binding: an input name and the key it answers to now.</summary>
public sealed class InputMap
{
    public InputMap(string input, KeyCode key)
    {
        Input = input;
        Key = key;
    }

    public string Input { get; }

    public KeyCode Key { get; internal set; }
}
