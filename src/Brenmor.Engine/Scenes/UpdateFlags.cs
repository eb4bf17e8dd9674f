/*
 * Finds by reflection which of Update, FixedUpdate and LateUpdate a component's type overrides,
 * and caches the answer by type so later components of that type need no reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Brenmor.Engine.Scenes;

/// <summary>Which per-frame hooks a component type overrides, so the loop skips the ones it does not.</summary>
internal readonly record struct UpdateFlags(bool HasUpdate, bool HasFixedUpdate, bool HasLateUpdate)
{
    private static readonly ConcurrentDictionary<Type, UpdateFlags> Cache = new();

    public static UpdateFlags Of(Component c) => Cache.GetOrAdd(c.GetType(), Compute);

    private static UpdateFlags Compute(Type t) => new(
        Overrides(t, nameof(Component.Update)),
        Overrides(t, nameof(Component.FixedUpdate)),
        Overrides(t, nameof(Component.LateUpdate)));

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override in any class between Component and the concrete type counts, since only a
        // method still declared by Component itself means no override.
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
