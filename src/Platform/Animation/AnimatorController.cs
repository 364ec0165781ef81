namespace Vantor.Platform;

/// <summary>
/// The state machines an <see cref="Animator"/> runs: parameters, and layers of states with transitions. A shared
/// asset built in code; each animator keeps its own parameter values and playback.
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorParameter> parameters = new();
    readonly List<AnimatorLayer> layers = new();

    public AnimatorController(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorLayer> Layers => layers;

    public AnimatorController AddBool(string name, bool value = false) => AddParameter(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public AnimatorController AddFloat(string name, float value = 0f) => AddParameter(name, AnimatorParameterType.Float, value);

    public AnimatorController AddInt(string name, int value = 0) => AddParameter(name, AnimatorParameterType.Int, value);

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f);

    public AnimatorLayer AddLayer(string name, float defaultWeight = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (layers.Exists(l => l.Name == name)) throw new ArgumentException($"Controller '{Name}' already has a layer '{name}'.", nameof(name));
        var layer = new AnimatorLayer(name, Math.Clamp(defaultWeight, 0f, 1f));
        layers.Add(layer);
        return layer;
    }

    /// <summary>
    /// Problems an author would want to hear about before playing: conditions on parameters that do not exist or
    /// compare the wrong kind of value, and layers without states.
    /// </summary>
    public IReadOnlyList<string> Validate()
    {
        var problems = new List<string>();
        foreach (var layer in layers)
        {
            if (layer.States.Count == 0) problems.Add($"Layer '{layer.Name}' has no states.");
            foreach (var t in layer.AnyStateTransitions) CheckConditions(t, $"'{layer.Name}': any state → '{t.To.Name}'", problems);
            foreach (var state in layer.States)
                foreach (var t in state.Transitions) CheckConditions(t, $"'{layer.Name}': '{state.Name}' → '{t.To.Name}'", problems);
        }
        return problems;
    }

    void CheckConditions(AnimatorTransition transition, string where, List<string> problems)
    {
        foreach (var c in transition.Conditions)
        {
            var p = parameters.Find(x => x.Name == c.Parameter);
            if (p is null) problems.Add($"{where} tests '{c.Parameter}', which is not a parameter.");
            else if (!TransitionRules.Fits(p.Type, c.Mode)) problems.Add($"{where} tests {p.Type} '{c.Parameter}' with {c.Mode}.");
        }
    }

    AnimatorController AddParameter(string name, AnimatorParameterType type, float value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (parameters.Exists(p => p.Name == name)) throw new ArgumentException($"Controller '{Name}' already has a parameter '{name}'.", nameof(name));
        parameters.Add(new AnimatorParameter(name, type, value));
        return this;
    }
}
