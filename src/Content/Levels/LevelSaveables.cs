using System.Runtime.CompilerServices;
using Vantor.Platform;

namespace Vantor.Content.Levels;

/// <summary>
/// The level setup step for saving. Builders give each participant a stable key when they make it (a key is
/// level data: renaming a class or an object must not orphan old saves); <see cref="Collect"/> then fills the
/// handler's participant list in hierarchy order and reports participants without a key and keys used twice.
/// </summary>
internal static class LevelSaveables
{
    static readonly ConditionalWeakTable<Component, string> Keys = new();

    /// <summary>Gives <paramref name="participant"/> (an <see cref="ISaveable"/> or a component with marked fields) its block key.</summary>
    public static T Mark<T>(T participant, string key) where T : Component
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        Keys.AddOrUpdate(participant, key);
        return participant;
    }

    /// <summary>Builds the participant list of the level that <paramref name="handler"/> belongs to.</summary>
    public static void Collect(SaveGameHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var used = new HashSet<string>(StringComparer.Ordinal);
        handler.saveableDataPairs.Clear();
        foreach (var root in handler.Object.Scene?.GetRoots() ?? [])
        {
            foreach (var component in root.FindAllInChildren<Component>(true))
            {
                var fields = SaveFieldValues.MarkedFields(component.GetType());
                var saveable = component is ISaveable;
                if (!saveable && fields.Count == 0) continue;
                if (!Keys.TryGetValue(component, out var key))
                {
                    Debug.LogError($"[Save setup] {Describe(component)} takes part in saving but has no save key; it is left out of saves.");
                    continue;
                }
                if (!used.Add(key))
                {
                    Debug.LogError($"[Save setup] Save key '{key}' of {Describe(component)} is already used; it is left out of saves.");
                    continue;
                }
                var type = saveable ? SaveableDataPair.DataBlockType.ISaveable : SaveableDataPair.DataBlockType.Attribute;
                handler.saveableDataPairs.Add(new SaveableDataPair(type, key, component, saveable ? [] : fields));
            }
        }
    }

    static string Describe(Component component) => $"{component.GetType().Name} on '{component.Object.Name}'";
}
