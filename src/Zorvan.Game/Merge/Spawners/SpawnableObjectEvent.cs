using Zorvan.Engine.Runtime;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Merge.Spawners;

/// <summary>A spawner made a match agent; each payload type is its own channel.</summary>
public struct SpawnableObjectEvent<T>
{
    private static SpawnableObjectEvent<T> _e;

    static SpawnableObjectEvent() => StaticState.Register(static () => _e = default);

    public SpawnableObjectEvent(T dataToTransfer) => DataToTransfer = dataToTransfer;

    public T DataToTransfer;

    public static void Trigger(T dataToTransfer)
    {
        _e.DataToTransfer = dataToTransfer;
        ZoEventManager.TriggerEvent(_e);
    }
}
