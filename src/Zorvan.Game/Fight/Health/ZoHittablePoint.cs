using System.Numerics;
using Zorvan.Engine.Objects;

namespace Zorvan.Game.Fight.Health;

/// <summary>The point a ball should hit on this target; the object itself when no point is authored.</summary>
public class ZoHittablePoint : Component, IZoHittable
{
    public Transform? hittablePoint;

    public Vector3 GetHittablePoint() => (hittablePoint ?? Transform).Position;

    public void SetHittablePoint(Vector3 point) => (hittablePoint ?? Transform).Position = point;
}
