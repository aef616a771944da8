using System.Numerics;

namespace Zorvan.Engine.Physics;

/// <summary>Two colliders touching during one fixed step, keyed by the pair as it was registered then.</summary>
internal readonly record struct Contact(Collider A, Collider B, bool Trigger, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity)
{
    public (long Pair, bool Trigger) Key { get; } = (Math.Min(A.Id, B.Id) * (1L << 32) + Math.Max(A.Id, B.Id), Trigger);
}
