using Zorvan.Game.Flow.UI;

namespace Zorvan.Game.Merge.Selling;

/// <summary>Keeps the agent the sell slot asks about.</summary>
public class SellCancelButton : ZoUIButton
{
}
