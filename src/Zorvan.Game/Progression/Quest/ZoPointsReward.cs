using Zorvan.Engine.Runtime;
using Zorvan.Game.Flow;

namespace Zorvan.Systems.Quest;

/// <summary>Pays points into the wallet.</summary>
public class ZoPointsReward : ZoRewardBase
{
    public int points;

    private static Action<int>? _onGettingPointsReward;

    static ZoPointsReward() => StaticState.Register(static () => _onGettingPointsReward = null);

    public static void AddOnGettingPointsReward(Action<int> callback) => _onGettingPointsReward += callback;

    public static void RemoveOnGettingPointsReward(Action<int> callback) => _onGettingPointsReward -= callback;

    public override void ApplyReward()
    {
        ZoGameManager.AddPoints(points);
        _onGettingPointsReward?.Invoke(points);
    }
}
