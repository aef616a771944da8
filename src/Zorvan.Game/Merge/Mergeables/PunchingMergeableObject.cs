using Zorvan.Game.Fight.Agents;
using Zorvan.Game.Fight.Punching;
using Zorvan.Game.Merge.MergeMode;

namespace Zorvan.Game.Merge.Mergeables;

/// <summary>A punching board agent.</summary>
public class PunchingMergeableObject : ZoSportMergeableObject<PunchingAgentSpawner.PunchingAgentSharableData>
{
    public PunchingAgentSpawner? punchingAgentSpawner;

    public PunchingMergeableObject() => id = new MergeableObjectId(1, ZoMergerConstants.Enums.Sports.Punching);

    protected override TovrinAgentSpawner<PunchingAgentSpawner.PunchingAgentSharableData>? AgentSpawner => punchingAgentSpawner;
}
