using Zorvan.Game.Fight.Agents;

namespace Zorvan.Game.Fight.BasketBall;

/// <summary>Creates a board agent's basketball player when the match starts.</summary>
public class BasketBallAgentSpawner : TovrinAgentSpawner<BasketBallAgentSpawner.BasketBallAgentSharableData>
{
    protected override BasketBallAgentSharableData CreateRecord(TovrinAgentSharableData baseSharableData) =>
        new(baseSharableData);

    /// <summary>The basketball spawn record: the shared record, wrapped.</summary>
    public struct BasketBallAgentSharableData
    {
        public TovrinAgentSharableData baseSharableData;

        public BasketBallAgentSharableData(TovrinAgentSharableData baseSharableData) =>
            this.baseSharableData = baseSharableData;
    }
}
