using Zorvan.Game.Fight.Football;
using Zorvan.Game.Merge.MergeMode;

namespace Zorvan.Game.Merge.Mergeables;

/// <summary>A football board agent; its label shows one less than its level id.</summary>
public class FootballMergeableObject : ZoMergeableObject
{
    public AgentLevelHandler? agentLevelHandler;

    public FootballAgentSpawner? footballAgentSpawner;

    public FootballMergeableObject() => id = new MergeableObjectId(1, ZoMergerConstants.Enums.Sports.Football);

    /// <summary>Tells the spawner the tile the agent stands on or targets.</summary>
    public void SetTile() => footballAgentSpawner?.SetTile(CurrentSearchableTile);

    protected override void OnEnable()
    {
        base.OnEnable();
        AddOnCurrentTileSelection(SetTile);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        RemoveOnCurrentTileSelection(SetTile);
    }

    protected override void OnFirstFrame() => agentLevelHandler?.SetLevel(AgentLevels.LevelOf(ZoMergerConstants.Enums.Sports.Football, GetId().id));
}
