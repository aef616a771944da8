using Zorvan.Game.Flow.UI;

namespace Zorvan.Game.Comforts;

/// <summary>Merges every equal pair on the board at once; shown in the merge phase, pressable while a pair can merge.</summary>
public class MergeAllButton : ZoUIButton
{
}
