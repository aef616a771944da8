using Zorvan.Game.Fight.Agents;
using Zorvan.Game.Fight.Football;
using Zorvan.Game.Merge.MergeMode;

namespace Zorvan.Game.Merge.Mergeables;

/// <summary>A football board agent; its label shows one less than its level id.</summary>
public class FootballMergeableObject : ZoSportMergeableObject<FootballAgentSpawner.FootballAgentSharableData>
{
    public AgentLevelHandler? agentLevelHandler;

    public FootballAgentSpawner? footballAgentSpawner;

    public FootballMergeableObject() => id = new MergeableObjectId(1, ZoMergerConstants.Enums.Sports.Football);

    protected override TovrinAgentSpawner<FootballAgentSpawner.FootballAgentSharableData>? AgentSpawner => footballAgentSpawner;

    protected override void OnFirstFrame() => agentLevelHandler?.SetLevel(AgentLevels.LevelOf(ZoMergerConstants.Enums.Sports.Football, GetId().id));
}
