/*
 * Works out by reflection, once per behaviour type, which of five parameterless hooks the type
 * overrides; every Behaviour fetches the shared result in its constructor through For.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vantor.Platform;

/// <summary>Which per-phase calls a behaviour type overrides, so the frame loop skips the ones it does not.</summary>
internal sealed class BehaviourCalls
{
    static readonly ConcurrentDictionary<Type, BehaviourCalls> Cache = new();

    public bool Frame { get; private init; }
    public bool LateFrame { get; private init; }
    public bool PhysicsStep { get; private init; }
    public bool AnimatorMove { get; private init; }
    public bool AnimatorLookAt { get; private init; }

    public static BehaviourCalls For(Type type) => Cache.GetOrAdd(type, t => new BehaviourCalls
    {
        Frame = Overrides(t, "OnFrame"),
        LateFrame = Overrides(t, "OnLateFrame"),
        PhysicsStep = Overrides(t, "OnPhysicsStep"),
        AnimatorMove = Overrides(t, "OnAnimatorMove"),
        AnimatorLookAt = Overrides(t, "OnAnimatorLookAt"),
    });

    /// <summary>
    /// The lookup finds the most derived parameterless method of that name. It counts only if its
    /// chain of overrides begins in Behaviour and its latest body lies elsewhere, so a method that
    /// merely hides the hook with "new" gives false.
    /// </summary>
    static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
