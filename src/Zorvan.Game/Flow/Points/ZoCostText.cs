using System.Globalization;
using Zorvan.Game.Core;
using Zorvan.Game.Flow.UI;

namespace Zorvan.Game.Flow.Points;

/// <summary>Shows an amount its owner gives it: a quest reward, offline earnings, a reward prompt.</summary>
public class ZoCostText : ZoUITextBase
{
    public void SetText(int cost, bool convertToShortHand) =>
        UpdateText(convertToShortHand ? ZoUtilities.ConvertNumberToShorthand(cost, 2) : cost.ToString(CultureInfo.InvariantCulture));

    /// <summary>Without shorthand the number is written with a point as the decimal separator, whatever the language.</summary>
    public void SetText(float cost, bool convertToShortHand) =>
        UpdateText(convertToShortHand ? ZoUtilities.ConvertNumberToShorthand(cost, 2) : cost.ToString(CultureInfo.InvariantCulture));
}
