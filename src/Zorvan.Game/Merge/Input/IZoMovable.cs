using System.Numerics;

namespace Zorvan.Game.Merge.Input;

/// <summary>Something that can be moved toward a point.</summary>
public interface IZoMovable
{
    void Move(Vector3 pos);
}
