using Zorvan.Engine.Runtime;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Flow.Loading;

/// <summary>Progress of the scene load in flight, 0 to 1.</summary>
public struct ZoLoadingEvent
{
    private static ZoLoadingEvent _e;

    static ZoLoadingEvent() => StaticState.Register(static () => _e = default);

    public float Progress;

    public static void UpdateProgress(float progress)
    {
        _e.Progress = progress;
        ZoEventManager.TriggerEvent(_e);
    }
}
