using Zorvan.Game.Merge.Bases;

namespace Zorvan.Systems.Quest;

/// <summary>Counts agents spawned by any base.</summary>
public class AgentSpawningTracker : ZoObjectiveProgressTracker
{
    public int numberOfTowersForObjectiveCompletion = 10;

    private int _agentsSpawned;

    public override void Init() => _agentsSpawned = RestoredCount(numberOfTowersForObjectiveCompletion);

    protected override void OnEnable() => ZoTilesBase.AddOnSpawnBaseObject(Count);

    protected override void OnDisable() => ZoTilesBase.RemoveOnSpawnBaseObject(Count);

    private void Count() => Step(ref _agentsSpawned, numberOfTowersForObjectiveCompletion);
}
