using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Merge.MergeMode;

namespace Zorvan.Game.Merge.Mergeables;

/// <summary>A basketball board agent; its label shows its level id.</summary>
public class BasketBallMergeableObject : ZoMergeableObject
{
    public AgentLevelHandler? agentLevelHandler;

    public BasketBallAgentSpawner? agentSpawner;

    public BasketBallMergeableObject() => id = new MergeableObjectId(3, ZoMergerConstants.Enums.Sports.BasketBall);

    /// <summary>Tells the spawner the tile the agent stands on or targets.</summary>
    public void SetTile() => agentSpawner?.SetTile(CurrentSearchableTile);

    protected override void OnEnable()
    {
        base.OnEnable();
        AddOnCurrentTileSelection(SetTile);
        agentLevelHandler?.SetLevel(id.id);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        RemoveOnCurrentTileSelection(SetTile);
    }
}
