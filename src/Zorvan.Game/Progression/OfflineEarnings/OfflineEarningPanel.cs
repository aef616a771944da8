using Zorvan.Game.Flow.Points;
using Zorvan.Game.Flow.UI;

namespace Zorvan.Game.Progression.OfflineEarnings;

/// <summary>The offer of points for the time away, with the amount on show.</summary>
public class OfflineEarningPanel : ZoUIPanel
{
    public ZoCostText? earningText;

    /// <summary>An amount as whole points: rounded half to even, held within the int32 range.</summary>
    public static int WholePoints(float earnings) =>
        (int)Math.Clamp(Math.Round((double)earnings, MidpointRounding.ToEven), int.MinValue, int.MaxValue);

    /// <summary>Shows the amount rounded half to even, in shorthand with two decimals.</summary>
    public void SetEarningText(float earnings) => earningText?.SetText(WholePoints(earnings), true);
}
