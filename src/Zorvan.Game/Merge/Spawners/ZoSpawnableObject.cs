using System.Numerics;
using Zorvan.Engine.Objects;

namespace Zorvan.Game.Merge.Spawners;

/// <summary>
/// Sits on a board agent and creates its match counterpart at <see cref="spawnAt"/>. It always spawns its first
/// template and always records itself as the spawner, whatever the caller passes.
/// </summary>
public class ZoSpawnableObject : ZoSpawnManagerBase
{
    private Action? _onSpawn;

    public Transform? spawnAt;

    public void AddOnSpawn(Action callback) => _onSpawn += callback;

    public void RemoveOnSpawn(Action callback) => _onSpawn -= callback;

    public override SceneObject? Spawn(Vector3 pos, Quaternion rot, SceneObject spawnedBy, int index) =>
        base.Spawn(pos, rot, SceneObject, 0);

    /// <summary>Spawns at the spawn point (this object when none is authored).</summary>
    public virtual SceneObject? Spawn()
    {
        _onSpawn?.Invoke();
        Transform at = spawnAt ?? Transform;
        return Spawn(at.Position, at.Rotation, SceneObject, 0);
    }

    protected override void OnEnable()
    {
    }

    protected override void OnDisable()
    {
    }
}
