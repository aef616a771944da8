using Zorvan.Engine.Runtime;

namespace Zorvan.Systems.Quest;

/// <summary>
/// A gems reward. The game keeps no gems balance yet, so applying it only announces the amount; the quest screen
/// still shows it.
/// </summary>
public class ZoGemsReward : ZoRewardBase
{
    public int gems;

    private static Action<int>? _onGettingGemsReward;

    static ZoGemsReward() => StaticState.Register(static () => _onGettingGemsReward = null);

    public static void AddOnGettingGemsReward(Action<int> callback) => _onGettingGemsReward += callback;

    public static void RemoveOnGettingGemsReward(Action<int> callback) => _onGettingGemsReward -= callback;

    public override void ApplyReward() => _onGettingGemsReward?.Invoke(gems);
}
