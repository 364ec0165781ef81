/*
 * Delivers string-named calls by reflection. Send, for an object's components, and TryInvoke, for
 * a single target, both look up candidate methods by runtime type and name, let Pick choose one
 * that suits the argument, and have Invoke convert the argument and make the call. Lookups are
 * kept in a shared concurrent cache, so a type is scanned again only for a new name.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Vantor.Platform;

/// <summary>Named messages: a method of that name (0 or 1 parameter) called on every component of an object.</summary>
internal static class Messages
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    /// <summary>
    /// An empty array is cached too, so a type without the method is not searched again.
    /// </summary>
    static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

    /// <summary>True when at least one component offered the method.</summary>
    public static bool Send(SceneObject obj, string message, object? argument)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (obj.isDestroyed || !obj.ActiveInHierarchy) return false;
        var received = false;
        // Iterates over a copy because a receiver may add components while the loop runs; the
        // check below skips those destroyed by an earlier receiver.
        foreach (var c in obj.componentList.ToArray())
        {
            if (c.isDestroyed) continue;
            var method = Pick(Methods(c.GetType(), message), argument);
            if (method is null) continue;
            Invoke(c, method, argument);
            received = true;
        }
        return received;
    }

    /// <summary>Calls a named method on one target; used by event lists bound by member name.</summary>
    public static bool TryInvoke(object target, string member, object? argument)
    {
        var method = Pick(Methods(target.GetType(), member), argument);
        if (method is null) return false;
        Invoke(target, method, argument);
        return true;
    }

    static MethodInfo[] Methods(Type type, string name) => Cache.GetOrAdd((type, name), static key =>
    {
        var (t, n) = key;
        var found = new List<MethodInfo>();
        // Walks from the derived type up, one level at a time, because reflection on a derived
        // type does not return its bases' private methods.
        for (var cur = t; cur is not null && cur != typeof(object); cur = cur.BaseType)
        {
            foreach (var m in cur.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != n || m.IsGenericMethodDefinition || m.GetParameters().Length > 1) continue;
                // An override shares its base definition with the method it overrides, so only the
                // most derived one, found first, stays.
                if (found.Exists(f => f.GetBaseDefinition() == m.GetBaseDefinition())) continue;
                found.Add(m);
            }
        }
        return [.. found];
    });

    /// <summary>
    /// A non-null argument prefers the first one-parameter method that accepts it, then a
    /// parameterless one; null prefers the parameterless one.
    /// </summary>
    static MethodInfo? Pick(MethodInfo[] methods, object? argument)
    {
        MethodInfo? noParam = null;
        foreach (var m in methods)
        {
            var ps = m.GetParameters();
            if (ps.Length == 0) { noParam ??= m; continue; }
            if (argument is not null && Convert(argument, ps[0].ParameterType, out _)) return m;
        }
        if (argument is null)
            foreach (var m in methods)
                if (m.GetParameters().Length == 1) return noParam ?? m;
        return noParam;
    }

    static void Invoke(object target, MethodInfo method, object? argument)
    {
        try
        {
            var ps = method.GetParameters();
            if (ps.Length == 0) method.Invoke(target, null);
            else
            {
                var type = ps[0].ParameterType;
                Convert(argument, type, out var value);
                method.Invoke(target, [value]);
            }
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // Unwraps the reflection wrapper so that the receiver's own exception is reported.
            Guard.Report(e.InnerException, target as EngineObject ?? new Unnamed(target));
        }
    }

    /// <summary>Passes the argument as it is, widening numbers (an int message reaches a float parameter).</summary>
    static bool Convert(object? argument, Type type, out object? value)
    {
        if (argument is null)
        {
            // A value-type parameter cannot hold null, so it gets its default: null reaches an int
            // as 0.
            value = type.IsValueType ? Activator.CreateInstance(type) : null;
            return true;
        }
        if (type.IsInstanceOfType(argument)) { value = argument; return true; }
        if (IsNumber(argument.GetType()) && IsNumber(type))
        {
            // Narrowing passes as well, with halves rounded to even: 2.5f reaches an int parameter
            // as 2.
            value = System.Convert.ChangeType(argument, type, CultureInfo.InvariantCulture);
            return true;
        }
        value = null;
        return false;
    }

    /// <summary>
    /// Decimal and enums are not primitive, so they match only by exact or assignable type.
    /// </summary>
    static bool IsNumber(Type t) => t.IsPrimitive && t != typeof(bool) && t != typeof(char) && t != typeof(IntPtr) && t != typeof(UIntPtr);

    /// <summary>Names a plain target in a logged exception.</summary>
    sealed class Unnamed(object target) : EngineObject
    {
        public override string Name { get => target.GetType().Name; set { } }
        internal override string DisplayPath => target.GetType().Name;
        internal override bool IsOutsideScenes => true;
    }
}
