using Zorvan.Game.Fight.Agents;
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Merge.MergeMode;

namespace Zorvan.Game.Merge.Mergeables;

/// <summary>A basketball board agent; its label shows its level id.</summary>
public class BasketBallMergeableObject : ZoSportMergeableObject<BasketBallAgentSpawner.BasketBallAgentSharableData>
{
    public AgentLevelHandler? agentLevelHandler;

    public BasketBallAgentSpawner? agentSpawner;

    public BasketBallMergeableObject() => id = new MergeableObjectId(3, ZoMergerConstants.Enums.Sports.BasketBall);

    protected override TovrinAgentSpawner<BasketBallAgentSpawner.BasketBallAgentSharableData>? AgentSpawner => agentSpawner;

    protected override void OnEnable()
    {
        base.OnEnable();
        agentLevelHandler?.SetLevel(id.id);
    }
}
