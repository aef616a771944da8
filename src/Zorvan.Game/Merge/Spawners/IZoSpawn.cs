using System.Numerics;
using Zorvan.Engine.Objects;

namespace Zorvan.Game.Merge.Spawners;

/// <summary>Creates an object from one of its templates, remembering who asked.</summary>
public interface IZoSpawn<TSpawnedObject>
    where TSpawnedObject : class
{
    TSpawnedObject? Spawn(Vector3 pos, Quaternion rot, SceneObject spawnedBy, int index);
}
