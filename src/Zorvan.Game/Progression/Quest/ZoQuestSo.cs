using Zorvan.Engine.Rendering;
using Zorvan.Engine.Runtime;

namespace Zorvan.Systems.Quest;

/// <summary>
/// One quest as authored: its objectives and rewards, and its state (active, complete, claimed), which the quest
/// manager restores from the store at start and changes during play.
/// </summary>
public class ZoQuestSo
{
    /// <summary>The quest's key in the saved state; unique among quests.</summary>
    public int id;

    public string title = string.Empty;

    public string description = string.Empty;

    public Picture? icon;

    public bool isComplete;

    public bool isClaimed;

    public bool isActive;

    public List<ZoQuestObjectiveSo> objectives = new();

    public List<ZoRewardBase> rewardsOnCompletion = new();

    private static Action<ZoQuestSo>? _onQuestComplete;

    static ZoQuestSo() => StaticState.Register(static () => _onQuestComplete = null);

    public static void AddOnQuestComplete(Action<ZoQuestSo> callback) => _onQuestComplete += callback;

    public static void RemoveOnQuestComplete(Action<ZoQuestSo> callback) => _onQuestComplete -= callback;

    public void Complete()
    {
        isComplete = true;
        _onQuestComplete?.Invoke(this);
    }

    public void Claim() => isClaimed = true;

    public bool HasPointsReward() => rewardsOnCompletion.Any(static reward => reward is ZoPointsReward);

    public bool HasGemsReward() => rewardsOnCompletion.Any(static reward => reward is ZoGemsReward);

    /// <summary>The points of all points rewards together; 0 without any.</summary>
    public int GetPointsRewardsValue() => rewardsOnCompletion.OfType<ZoPointsReward>().Sum(static reward => reward.points);

    public int GetGemsRewardsValue() => rewardsOnCompletion.OfType<ZoGemsReward>().Sum(static reward => reward.gems);
}
