using System.Globalization;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;

namespace Zorvan.Game.Fight.Football;

/// <summary>Shows the goals the football match needs, once when it starts.</summary>
public class FootballTargetGoals : Component
{
    public ScreenText? targetGoalsText;

    protected override void OnFirstFrame()
    {
        if (targetGoalsText is not null && FootballMatchManager.Instance is { } match)
        {
            targetGoalsText.text = match.TargetGoals.ToString(CultureInfo.InvariantCulture);
        }
    }
}
