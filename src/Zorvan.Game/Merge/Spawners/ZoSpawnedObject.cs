using Zorvan.Engine.Logging;
using Zorvan.Engine.Objects;

namespace Zorvan.Game.Merge.Spawners;

/// <summary>Remembers the chain of objects that spawned this one, oldest first, so a match agent can find its board agent.</summary>
public class ZoSpawnedObject : Component
{
    private List<SceneObject>? _parents;

    public SceneObject? SpawnedBy { get; private set; }

    /// <summary>The spawn chain, oldest first; empty until the object is spawned.</summary>
    public IReadOnlyList<SceneObject> Parents => _parents ?? (IReadOnlyList<SceneObject>)[];

    public void SetSpawnedBy(SceneObject spawnedBy)
    {
        _parents ??= [];
        SpawnedBy = spawnedBy;
        ZoSpawnedObject? spawnerMarker = spawnedBy.GetComponent<ZoSpawnedObject>();
        if (spawnerMarker?._parents is { Count: > 0 } chain)
        {
            _parents.AddRange(chain);
        }
        _parents.Add(spawnedBy);
    }

    /// <summary>The oldest spawner in the chain; null for an object that was never spawned.</summary>
    public SceneObject? GetRootParent()
    {
        if (_parents is not { Count: > 0 })
        {
            return null;
        }
        Log.Info($"Root parent: {_parents[0].Name}");
        return _parents[0];
    }
}
