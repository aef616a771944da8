using Zorvan.Engine.Runtime;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Flow.Points;

/// <summary>The wallet balance changed; <see cref="Points"/> is the new balance.</summary>
public struct ZoPointsEvent
{
    private static ZoPointsEvent _e;

    static ZoPointsEvent() => StaticState.Register(static () => _e = default);

    public int Points;

    public static void UpdatePoints(int pointsToUpdate)
    {
        _e.Points = pointsToUpdate;
        ZoEventManager.TriggerEvent(_e);
    }
}
