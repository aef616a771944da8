using Zorvan.Game.Flow.UI;

namespace Zorvan.Game.Progression.Cards;

/// <summary>A button of the new-player panel; one whose <see cref="Enable"/> is false closes it.</summary>
public class NewPlayerUnlockedPanelButton : ZoUIButton
{
    public bool Enable;
}
