using Zorvan.Game.Merge.UI;

namespace Zorvan.Game.Fight.Football;

/// <summary>
/// The screen of a football level: a tutorial level completes on the panel without the rewarded multiplier, and a
/// newly reached agent level is shown on the new-player panel, which unlocks it.
/// </summary>
public class FootballGameplayUIManager : ZoSportGameplayUIManager
{
    protected override string PlayerUnlockKey => FootballMatchManager.PlayerUnlockKey;
}
