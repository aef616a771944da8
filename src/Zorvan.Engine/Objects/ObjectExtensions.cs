using System.Diagnostics.CodeAnalysis;

namespace Zorvan.Engine.Objects;

/// <summary>Null-safe alive checks: a missing or destroyed object reads as absent.</summary>
public static class ObjectExtensions
{
    /// <summary>True when <paramref name="target"/> is set and not destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneObject? target) => target is not null && target.IsAlive;

    /// <summary>True when <paramref name="target"/> is set and not destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this Component? target) => target is not null && target.IsAlive;
}
