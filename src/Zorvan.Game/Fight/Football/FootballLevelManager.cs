using Zorvan.Engine.Storage;
using Zorvan.Game.Merge.MergeMode;

namespace Zorvan.Game.Fight.Football;

/// <summary>
/// The level manager of a football level: pays the level's reward from the level-start spawn price, and after a
/// won boss level raises the stored level id of the agent football spawns create (up to
/// <see cref="maxBaseLevelId"/>) and clears the weaker agents off the board.
/// </summary>
public class FootballLevelManager : ZoMergerLevelManager
{
    /// <summary>Points added to the level-start spawn price for a won level.</summary>
    public const int CompleteBonus = 15000;

    /// <summary>Upper bound of <see cref="FootballBaseObjectLevelId"/>.</summary>
    public int maxBaseLevelId = 7;

    /// <summary>Level id of the agent a football spawn creates; 1 while never stored.</summary>
    public static int FootballBaseObjectLevelId
    {
        get => Preferences.GetInt(ZoMergerConstants.Prefs.FootballBaseObjectLevelId, 1);
        set => Preferences.SetInt(ZoMergerConstants.Prefs.FootballBaseObjectLevelId, value);
    }

    /// <summary>Raises the stored base object level id by one unless that would pass <paramref name="maxBaseLevelId"/>.</summary>
    public static void RaiseBaseObjectLevelId(int maxBaseLevelId)
    {
        int next = FootballBaseObjectLevelId + 1;
        if (next <= maxBaseLevelId)
        {
            FootballBaseObjectLevelId = next;
        }
    }

    /// <summary>The reward of a failed level: a tenth of the level-start price, ties to the even neighbour.</summary>
    public static int FailReward(int levelStartPrice) =>
        (int)Math.Round((double)((float)levelStartPrice * 0.1f), MidpointRounding.ToEven);

    public override void OnLevelComplete()
    {
        PointsOnLevelComplete = RequiredPointsToSpawnOnLevelStart + CompleteBonus;
        base.OnLevelComplete();
        if (isBossLevel)
        {
            RaiseBaseObjectLevelId(maxBaseLevelId);
            FootballPlayerBaseEvent.DestroyMergeableObjectsBelowBaseId();
        }
    }

    public override void OnLevelFailed()
    {
        PointsOnLevelFail = FailReward(RequiredPointsToSpawnOnLevelStart);
        base.OnLevelFailed();
    }
}
