using System.Diagnostics.CodeAnalysis;

namespace Zorvan.Engine.Objects;

/// <summary>Null-safe alive checks: a missing or destroyed object reads as absent.</summary>
public static class ObjectExtensions
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? target) => target is not null && target.IsAlive;

    public static bool Exists([NotNullWhen(true)] this Component? target) => target is not null && target.IsAlive;
}
