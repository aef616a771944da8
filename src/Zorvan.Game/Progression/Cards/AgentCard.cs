using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Game.Core;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.MergeMode;

namespace Zorvan.Game.Progression.Cards;

/// <summary>
/// The card of one agent level: its level, name, damage, health and picture, and a lock image while the sport has
/// not unlocked that level yet. It refreshes whenever it is enabled, so the cards of the card panel are up to date
/// each time the panel shows.
/// </summary>
public class AgentCard : Component
{
    public ZoMergerConstants.Enums.Sports sportsType = ZoMergerConstants.Enums.Sports.Football;

    public bool runOnEnable = true;

    public AgentDataSo? agentData;

    public ScreenText? level;

    public ScreenText? agentName;

    public ScreenText? damage;

    public ScreenText? health;

    public ScreenImage? cardImg;

    public ScreenImage? cardUnlockImg;

    public ScreenImage? lockImg;

    public void SetAgentData(AgentDataSo dataToSet, bool updateData)
    {
        agentData = dataToSet;
        if (updateData)
        {
            UpdateCardsData();
        }
    }

    /// <summary>Shows the data and the lock state; a card without data keeps what it showed.</summary>
    public virtual void UpdateCardsData()
    {
        if (agentData is null)
        {
            return;
        }
        SetText(level, ZoUtilities.ConvertNumberToShorthand(agentData.LevelNumber, 2));
        SetText(damage, ZoUtilities.ConvertNumberToShorthand(agentData.Damage, 2));
        SetText(health, ZoUtilities.ConvertNumberToShorthand(agentData.Health, 2));
        SetText(agentName, agentData.Name);
        if (cardImg is not null)
        {
            cardImg.picture = agentData.CardSprite;
        }
        if (cardUnlockImg is not null)
        {
            cardUnlockImg.picture = agentData.CardUnlockSprite;
        }
        if (lockImg is null)
        {
            return;
        }
        // The lock image draws the same picture in its locked look.
        lockImg.picture = agentData.CardSprite;
        switch (sportsType)
        {
            case ZoMergerConstants.Enums.Sports.Football:
            case ZoMergerConstants.Enums.Sports.BasketBall:
                lockImg.SceneObject.SetActive(AgentUnlockMarks.IsLocked(AgentUnlockMarks.StemOf(sportsType)!, agentData.LevelNumber));
                break;
            case ZoMergerConstants.Enums.Sports.Punching:
                // Punching agents have no unlock marks: the lock keeps its state.
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(sportsType), sportsType, "An agent card needs one of the three sports.");
        }
    }

    protected override void OnEnable()
    {
        if (runOnEnable)
        {
            UpdateCardsData();
        }
    }

    private static void SetText(ScreenText? element, string value)
    {
        if (element is not null)
        {
            element.text = value;
        }
    }
}
