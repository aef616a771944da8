using System.Numerics;
using Zorvan.Engine.Objects;

namespace Zorvan.Game.Merge.Spawners;

/// <summary>A component that spawns from an authored list of templates addressed by index.</summary>
public abstract class ZoSpawnerBase<TSpawnedObject> : Component, IZoSpawn<TSpawnedObject>
    where TSpawnedObject : class
{
    public Template[] templatesToSpawn = [];

    public SceneObject? SpawnedBy { get; protected set; }

    public abstract TSpawnedObject? Spawn(Vector3 pos, Quaternion rot, SceneObject spawnedBy, int spawnIndex);
}
