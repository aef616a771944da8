using System.Numerics;

namespace Zorvan.Game.Fight.Health;

public interface IZoGetHittablePoint
{
    Vector3 GetHittablePoint();
}

public interface IZoSetHittablePoint
{
    void SetHittablePoint(Vector3 point);
}

/// <summary>A target with a world point that balls aim at.</summary>
public interface IZoHittable : IZoGetHittablePoint, IZoSetHittablePoint
{
}
