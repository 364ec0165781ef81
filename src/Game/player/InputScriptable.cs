namespace Vantor;

/// <summary>The input-definition asset: the inputs in display order with their default keys. Loaded once and shared; never changed.</summary>
public sealed class InputScriptable
{
    public InputScriptable(IReadOnlyList<InputMaper> inputMap, bool rewriteConfig = false)
    {
        ArgumentNullException.ThrowIfNull(inputMap);
        this.inputMap = inputMap;
        RewriteConfig = rewriteConfig;
    }

    /// <summary>When set, the stored bindings are forced back to the defaults at every level start.</summary>
    public bool RewriteConfig { get; }

    public IReadOnlyList<InputMaper> inputMap { get; }
}
