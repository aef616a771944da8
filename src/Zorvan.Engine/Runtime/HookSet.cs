using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Runtime;

/// <summary>
/// Which per-frame hooks a component class overrides, so a frame calls only those: most components (colliders,
/// renderers, labels) have no per-frame hook at all.
/// </summary>
internal readonly record struct HookSet(bool FixedStep, bool Update, bool LateUpdate)
{
    private const DynamicallyAccessedMemberTypes HookMembers = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static readonly ConcurrentDictionary<Type, HookSet> _byType = new();

    /// <summary>The hooks <paramref name="type"/> overrides, worked out once per class.</summary>
    public static HookSet Of([DynamicallyAccessedMembers(HookMembers)] Type type)
    {
        if (!_byType.TryGetValue(type, out HookSet hooks))
        {
            hooks = new HookSet(
                Overrides(type, nameof(Component.OnFixedStep)),
                Overrides(type, nameof(Component.OnUpdate)),
                Overrides(type, nameof(Component.OnLateUpdate)));
            _byType[type] = hooks;
        }
        return hooks;
    }

    private static bool Overrides([DynamicallyAccessedMembers(HookMembers)] Type type, string hook)
    {
        MethodInfo? method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is null || method.GetBaseDefinition().DeclaringType != method.DeclaringType;
    }
}
