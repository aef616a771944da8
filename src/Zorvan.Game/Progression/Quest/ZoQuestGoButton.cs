using Zorvan.Game.Flow.UI;

namespace Zorvan.Systems.Quest;

/// <summary>Closes the quest panel so the player goes back to play.</summary>
public class ZoQuestGoButton : ZoUIButton
{
}
