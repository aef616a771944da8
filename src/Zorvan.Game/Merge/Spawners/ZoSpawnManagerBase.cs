using System.Numerics;
using Zorvan.Engine.Logging;
using Zorvan.Engine.Objects;

namespace Zorvan.Game.Merge.Spawners;

/// <summary>Spawns scene objects and marks each with the chain of objects that spawned it.</summary>
public abstract class ZoSpawnManagerBase : ZoSpawnerBase<SceneObject>
{
    /// <summary>Instantiates template <paramref name="index"/> without a parent; an index outside the list spawns nothing.</summary>
    public override SceneObject? Spawn(Vector3 pos, Quaternion rot, SceneObject spawnedBy, int index)
    {
        if (index < 0 || index >= templatesToSpawn.Length)
        {
            Log.Error($"{Name}: no template to spawn at index {index}.");
            return null;
        }
        SceneObject spawned = SceneObject.Instantiate(templatesToSpawn[index], pos, rot);
        ZoSpawnedObject marker = spawned.GetComponent<ZoSpawnedObject>() ?? spawned.AddComponent<ZoSpawnedObject>();
        marker.SetSpawnedBy(spawnedBy);
        return spawned;
    }

    protected abstract override void OnEnable();

    protected abstract override void OnDisable();
}
