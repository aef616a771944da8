using Zorvan.Game.Flow.UI;

namespace Zorvan.Game.Merge.Selling;

/// <summary>Confirms the sale the sell slot asks about.</summary>
public class SellConfirmButton : ZoUIButton
{
}
