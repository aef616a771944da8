using Zorvan.Game.Core;
using Zorvan.Game.Merge.MergeMode;

namespace Zorvan.Game.Merge.UI;

/// <summary>Starts the match: one press announces the button and raises the fight event. It hides itself when the match starts.</summary>
public class ZoFightButton : ZoMergePhaseButton
{
    /// <summary>Raises the fight event; a press does it right after announcing the button.</summary>
    public void Fight() => ZoGameSpecificEvents.ZoMergerSpecificEvents.Trigger(ZoMergerConstants.Enums.MergerSpecificEvents.Fight);

    public override void Execute()
    {
        base.Execute();
        Fight();
    }
}
