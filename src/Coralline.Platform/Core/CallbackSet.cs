/*
 * Finds by reflection which per-frame, trigger and quit callbacks a component type overrides, and
 * packs them into bit flags. A lookup goes to the cache first; on a miss each callback name is
 * checked against the type's inheritance chain.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Coralline.Platform.Core;

/// <summary>Which lifecycle callbacks a component type overrides, found once per type.</summary>
[Flags]
internal enum CallbackSet
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
    /// <summary>
    /// Shared by enter, stay and exit: overriding any one of the three sets it.
    /// </summary>
    Trigger = 8,
    Quit = 16,
}

internal static class CallbackTable
{
    private static readonly ConcurrentDictionary<Type, CallbackSet> Cache = new();

    public static CallbackSet For(Type t) => Cache.GetOrAdd(t, Compute);

    private static CallbackSet Compute(Type t)
    {
        var set = CallbackSet.None;
        if (Overrides(t, nameof(Component.FixedUpdate))) set |= CallbackSet.FixedUpdate;
        if (Overrides(t, nameof(Component.Update))) set |= CallbackSet.Update;
        if (Overrides(t, nameof(Component.LateUpdate))) set |= CallbackSet.LateUpdate;
        if (Overrides(t, nameof(Component.OnTriggerEnter)) || Overrides(t, nameof(Component.OnTriggerStay)) || Overrides(t, nameof(Component.OnTriggerExit)))
            set |= CallbackSet.Trigger;
        if (Overrides(t, nameof(Component.OnApplicationQuit))) set |= CallbackSet.Quit;
        return set;
    }

    private static bool Overrides(Type t, string method)
    {
        // Stops before Component, whose own empty virtuals must not count; an override inherited
        // from a class in between does.
        for (var cur = t; cur != null && cur != typeof(Component); cur = cur.BaseType)
        {
            var m = cur.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            // A method that merely hides the callback with "new" is its own base definition, so it
            // is not counted.
            if (m != null && m.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }
}
