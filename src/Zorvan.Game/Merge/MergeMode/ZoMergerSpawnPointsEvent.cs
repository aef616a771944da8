using Zorvan.Engine.Runtime;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Merge.MergeMode;

/// <summary>The spawn price changed; its text should be refreshed.</summary>
public struct ZoMergerSpawnPointsEvent
{
    private static ZoMergerSpawnPointsEvent _e;

    static ZoMergerSpawnPointsEvent() => StaticState.Register(static () => _e = default);

    public static void UpdatePoints() => ZoEventManager.TriggerEvent(_e);
}
