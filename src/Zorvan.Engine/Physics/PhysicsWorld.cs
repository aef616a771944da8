using System.Numerics;
using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Physics;

/// <summary>Physics queries of the current run; triggers are included unless asked otherwise.</summary>
public static class PhysicsWorld
{
    private static PhysicsSystem System => EngineRun.Current.System<PhysicsSystem>();

    /// <summary>The run's gravity in units per second squared; (0, -9.81, 0) unless set.</summary>
    public static Vector3 Gravity
    {
        get => System.Gravity;
        set => System.Gravity = value;
    }

    /// <summary>The nearest collider on any layer, triggers included, that the ray meets at any distance.</summary>
    public static bool RayCast(Vector3 origin, Vector3 direction, out RayHit hit) =>
        System.RayCast(origin, direction, out hit, float.PositiveInfinity, LayerMask.Everything);

    /// <summary>The nearest collider in <paramref name="mask"/> that the ray meets within <paramref name="maxDistance"/>.</summary>
    public static bool RayCast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance, LayerMask mask, bool includeTriggers = true) =>
        System.RayCast(origin, direction, out hit, maxDistance, mask, includeTriggers);

    /// <summary>Colliders in <paramref name="mask"/> that overlap the sphere, at most <paramref name="results"/>' length of them; returns the count.</summary>
    public static int OverlapSphere(Vector3 center, float radius, Collider[] results, LayerMask mask, bool includeTriggers = true) =>
        System.OverlapSphere(center, radius, results, mask, includeTriggers);

    /// <summary>Every collider in <paramref name="mask"/> that overlaps the sphere.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, LayerMask mask)
    {
        var buffer = new Collider[System.Colliders.Count];
        int count = System.OverlapSphere(center, radius, buffer, mask);
        Array.Resize(ref buffer, count);
        return buffer;
    }
}
