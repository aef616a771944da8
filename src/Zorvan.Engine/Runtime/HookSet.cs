using System.Collections.Concurrent;
using System.Reflection;
using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Runtime;

/// <summary>
/// Which per-frame hooks a component class overrides, so a frame calls only those: most components (colliders,
/// renderers, labels) have no per-frame hook at all.
/// </summary>
internal readonly record struct HookSet(bool FixedStep, bool Update, bool LateUpdate)
{
    private static readonly ConcurrentDictionary<Type, HookSet> _byType = new();

    /// <summary>The hooks <paramref name="type"/> overrides, worked out once per class.</summary>
    public static HookSet Of(Type type) => _byType.GetOrAdd(type, static t => new HookSet(
        Overrides(t, nameof(Component.OnFixedStep)),
        Overrides(t, nameof(Component.OnUpdate)),
        Overrides(t, nameof(Component.OnLateUpdate))));

    private static bool Overrides(Type type, string hook)
    {
        MethodInfo? method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is null || method.GetBaseDefinition().DeclaringType != method.DeclaringType;
    }
}
