namespace Vantor.Platform;

/// <summary>
/// One animator's parameter values, by name. An unknown name or a value of the wrong type is logged once per
/// name and otherwise ignored, as a mistyped parameter in level data should not stop the game.
/// </summary>
internal sealed class AnimatorParameters
{
    readonly AnimatorParameter[] definitions;
    readonly float[] values;
    readonly Dictionary<string, int> index = new(StringComparer.Ordinal);
    readonly HashSet<string> reported = new(StringComparer.Ordinal);
    readonly string owner;

    public AnimatorParameters(AnimatorController controller, string owner)
    {
        this.owner = owner;
        definitions = [.. controller.Parameters];
        values = new float[definitions.Length];
        for (var i = 0; i < definitions.Length; i++)
        {
            index[definitions[i].Name] = i;
            values[i] = definitions[i].DefaultValue;
        }
    }

    public float Get(string name, AnimatorParameterType type) => Find(name, type) is var i and >= 0 ? values[i] : 0f;

    public void Set(string name, AnimatorParameterType type, float value)
    {
        var i = Find(name, type);
        if (i >= 0) values[i] = value;
    }

    /// <summary>The value a condition reads; unknown names read 0 and were reported by the controller's validation.</summary>
    public float Read(string name) => index.TryGetValue(name, out var i) ? values[i] : 0f;

    public bool IsTrigger(string name) => index.TryGetValue(name, out var i) && definitions[i].Type == AnimatorParameterType.Trigger;

    public void ClearTrigger(string name)
    {
        if (index.TryGetValue(name, out var i)) values[i] = 0f;
    }

    int Find(string name, AnimatorParameterType type)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!index.TryGetValue(name, out var i))
        {
            if (reported.Add(name)) Debug.LogError($"Animator on '{owner}' has no parameter '{name}'.");
            return -1;
        }
        var actual = definitions[i].Type;
        // Ints and floats convert both ways, as level code often writes a whole number into a float parameter.
        var numeric = actual is AnimatorParameterType.Float or AnimatorParameterType.Int && type is AnimatorParameterType.Float or AnimatorParameterType.Int;
        if (actual != type && !numeric)
        {
            if (reported.Add(name)) Debug.LogError($"Animator on '{owner}': parameter '{name}' is a {actual}, not a {type}.");
            return -1;
        }
        return i;
    }
}
