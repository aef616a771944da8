using Zorvan.Game.Flow.UI;

namespace Zorvan.Game.Progression.Cards;

/// <summary>The panel of the agent cards; the cards are its children and refresh as it shows.</summary>
public class AgentCardPanel : ZoUIPanel
{
}
