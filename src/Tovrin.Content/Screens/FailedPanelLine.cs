using System.Globalization;
using Tovrin.Content.Data;
using Tovrin.Content.Match;
using Tovrin.Content.Merge;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Fight.Football;
using Zorvan.Game.Fight.Punching;
using Zorvan.Game.Flow;
using Zorvan.Game.Merge.Bases;

namespace Tovrin.Content.Screens;

/// <summary>
/// The line under "LEVEL FAILED", written when the panel shows: "So close! Try again." when the match was one score
/// short (and a boss level's boss fell: the balls go at the boss before the hoop), otherwise a tip from the level's strongest enemy (merge past its level, or fill the board when the squad
/// already stands above it).
/// </summary>
public sealed class FailedPanelLine : Component
{
    public const string CloseLine = "So close! Try again.";

    public ScreenText? text;

    public LevelData? level;

    public ZoTilesBase? board;

    /// <summary>
    /// The line for a lost match of <paramref name="level"/> that scored <paramref name="scored"/> with a best agent of
    /// <paramref name="bestAgentLevel"/>, the boss of a boss level still standing when <paramref name="bossStanding"/>.
    /// </summary>
    public static string For(LevelData level, int scored, int bestAgentLevel, bool bossStanding = false)
    {
        int strongest = level.boss ? level.enemyLevels[MatchEnemies.BossTile] : level.enemyLevels.Max();
        bool close = !(level.boss && bossStanding) && level.sport switch
        {
            // Every lost punching match is one arrival short: it was close when the best boxer matched the strongest enemy.
            Sports.Punching => bestAgentLevel >= strongest,
            // A basketball shot scores two.
            Sports.BasketBall => level.targetGoals - scored <= 2,
            _ => level.targetGoals - scored <= 1,
        };
        if (close)
        {
            return CloseLine;
        }
        if (bestAgentLevel <= strongest)
        {
            string merge = Math.Min(strongest + 1, MergeAgents.TopLevel).ToString(CultureInfo.InvariantCulture);
            return level.boss
                ? $"Merge up to level {merge} to beat this boss"
                : $"Merge up to level {merge} to beat the level-{strongest.ToString(CultureInfo.InvariantCulture)} enemy";
        }
        return level.sport == Sports.Punching
            ? "Fill every tile: each boxer is another try at the line"
            : "Fill every tile: each player is another shot";
    }

    protected override void OnEnable()
    {
        if (text is not null && level is not null)
        {
            bool bossStanding = (ZoLevelManager.Instance as BasketBallLevelManager)?.Boss?.Health is { CurrentHealth: > 0f };
            text.text = For(level, Scored(level.sport), board?.HighestAgentLevel() ?? 0, bossStanding);
        }
    }

    private static int Scored(Sports sport) => sport switch
    {
        Sports.BasketBall => BasketBallMatchManager.Instance?.PlayerGoals ?? 0,
        Sports.Football => FootballMatchManager.Instance?.PlayerGoals ?? 0,
        _ => PunchingMatchManager.Instance?.PlayersReached ?? 0,
    };
}
