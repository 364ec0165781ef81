using System.Diagnostics.CodeAnalysis;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// Base of the components a level holds exactly one of. <see cref="Instance"/> finds the live one on first use
/// and keeps it; a destroyed one reads as empty, so after a scene change the new level's component is found.
/// </summary>
[SuppressMessage("Design", "CA1000", Justification = "Each kind's one instance is reached as Singleton<Kind>.Instance.")]
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    static T? instance;

    /// <summary>The level's one live <typeparamref name="T"/>, or null (logged) when there is none.</summary>
    public static T? Instance
    {
        get
        {
            if (EngineObject.Exists(instance)) return instance;
            var found = FindAll<T>();
            if (found.Length > 1)
                Debug.LogError("[Singleton] Something went really wrong - there should never be more than 1 singleton! Reopening the scene might fix it.");
            else if (found.Length == 0)
                Debug.LogError("[Singleton] Something went really wrong - specified Singleton does not found!");
            instance = found.FirstOrDefault();
            return instance;
        }
    }

    /// <summary>Whether a live instance is cached.</summary>
    public static bool IsInitialized => EngineObject.Exists(instance);
}
