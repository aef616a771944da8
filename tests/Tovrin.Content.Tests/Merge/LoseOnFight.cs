using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.UI;
using Zorvan.Tools.Events;

namespace Tovrin.Content.Tests.Merge;

/// <summary>Loses every fight the moment FIGHT is pressed, whatever the board: for tests of the autoplay player's next try.</summary>
internal sealed class LoseOnFight : IZoEventListener<ZoUIButtonEvent>
{
    public void OnZoEvent(ZoUIButtonEvent eventData)
    {
        if (eventData.ButtonType is ZoFightButton)
        {
            ZoLevelManager.Instance?.LevelFailed();
        }
    }
}
