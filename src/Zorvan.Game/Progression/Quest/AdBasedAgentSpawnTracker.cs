using Zorvan.Game.Merge.MergeMode;

namespace Zorvan.Systems.Quest;

/// <summary>Counts agents spawned for a watched rewarded ad.</summary>
public class AdBasedAgentSpawnTracker : ZoObjectiveProgressTracker
{
    public int agentTowersForObjectiveCompletion = 10;

    private int _agentSpawned;

    public override void Init() => _agentSpawned = RestoredCount(agentTowersForObjectiveCompletion);

    protected override void OnEnable() => ZoMergerLevelManager.AddOnAdsBasedAgentSpawn(Count);

    protected override void OnDisable() => ZoMergerLevelManager.RemoveOnAdsBasedAgentSpawn(Count);

    private void Count() => Step(ref _agentSpawned, agentTowersForObjectiveCompletion);
}
