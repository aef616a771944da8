using Zorvan.Game.Merge.Mergeables;

namespace Zorvan.Systems.Quest;

/// <summary>Counts merges.</summary>
public class AgentMergeTracker : ZoObjectiveProgressTracker
{
    public int numberOfMergesForObjectiveCompletion = 10;

    private int _mergeCount;

    public override void Init() => _mergeCount = RestoredCount(numberOfMergesForObjectiveCompletion);

    protected override void OnEnable() => ZoMergeManager.AddOnMerge(Count);

    protected override void OnDisable() => ZoMergeManager.RemoveOnMerge(Count);

    private void Count() => Step(ref _mergeCount, numberOfMergesForObjectiveCompletion);
}
