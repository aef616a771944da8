using Zorvan.Game.Merge.Bases;

namespace Zorvan.Game.Progression.Cards;

/// <summary>A sport's gameplay screen that shows a newly reached agent level on its new-player panel.</summary>
public interface IZoNewPlayerPanelHost
{
    /// <summary>Shows the level's card on the new-player panel, which unlocks it; a screen without the panel unlocks it at once.</summary>
    void EnableNewPlayerUnlockedPanel(AgentDataSo agentData);
}
