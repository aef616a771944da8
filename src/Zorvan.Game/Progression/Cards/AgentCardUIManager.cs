using Zorvan.Engine.Objects;
using Zorvan.Game.Flow.UI;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Progression.Cards;

/// <summary>Shows or hides the agent-card panel on the presses of the card-panel buttons.</summary>
public class AgentCardUIManager : Component, IZoEventListener<ZoUIButtonEvent>
{
    public AgentCardPanel? agentCardPanel;

    public void EnableAgentCardPanel(bool state) => agentCardPanel?.Activate(state);

    public void OnZoEvent(ZoUIButtonEvent eventData)
    {
        if (eventData.ButtonType is AgentCardPanelButton button)
        {
            EnableAgentCardPanel(button.Enable);
        }
    }

    protected override void OnEnable() => this.ZoEventStartListening();

    protected override void OnDisable() => this.ZoEventStopListening();
}
